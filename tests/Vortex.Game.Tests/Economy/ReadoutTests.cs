/*
 * Covers three components that turn stored numbers into label text. GetMoney counts up to the sum
 * after a delay, GetPoints shows its value after one frame, and GetCoins fills its label whenever
 * its object is switched on.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Economy;

public sealed class ReadoutTests : IDisposable
{
    readonly BareScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_earnings_count_up_by_five_after_the_delay_and_stop_exactly_on_the_sum()
    {
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, 1003);
        var money = scene.Add<GetMoney>();
        money.myDelay = 0.5f;
        money.myLabel = scene.Label();

        scene.Seconds(0.45);
        Assert.Equal("0", money.myLabel.Text);
        scene.Seconds(0.1);
        // The count is about 0.05 s past its delay here, so only a few steps of five can have run.
        Assert.InRange(money.myLoaclVal, 5, 25);
        Assert.Equal(0, money.myLoaclVal % 5);

        // 1003 is no multiple of five: after 1000 the last step must add only 3, not overshoot to
        // 1005.
        scene.Seconds(5);
        Assert.Equal((1003, "1003"), (money.myLoaclVal, money.myLabel.Text));
    }

    [Fact]
    public void The_points_read_out_shows_the_race_points_at_once()
    {
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 1240);
        var points = scene.Add<GetPoints>();
        points.myLabel = scene.Label();
        scene.Frame();
        Assert.Equal("1240", points.myLabel.Text);
    }

    [Fact]
    public void A_player_card_shows_the_wallet_and_an_opponent_card_a_made_up_fortune_each_time_it_opens()
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, 4321);
        var player = new GameObject("Player Coins");
        // The object stays inactive until the label and isPlayer are set, because activation is
        // what fills the label.
        player.SetActive(false);
        var own = player.AddComponent<GetCoins>();
        own.isPlayer = true;
        own.MoneyLabel = scene.Label();
        player.SetActive(true);
        Assert.Equal("4321", own.MoneyLabel.Text);

        var rival = new GameObject("Rival Coins");
        rival.SetActive(false);
        var theirs = rival.AddComponent<GetCoins>();
        theirs.MoneyLabel = scene.Label();
        // Single repeats are allowed; twenty openings only have to give more than one sum.
        var seen = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            rival.SetActive(true);
            Assert.InRange(theirs.TotalCredit, 999, 895589513);
            Assert.Equal(theirs.TotalCredit.ToString(), theirs.MoneyLabel.Text);
            seen.Add(theirs.TotalCredit);
            rival.SetActive(false);
        }
        Assert.True(seen.Count > 1);
    }
}
