/*
 * Exercises the wallet kept by CreditManager: payments, the two money labels, the reward notices
 * and the screen's sleep setting. The constructor builds a BareScene with one manager and its
 * labels for each test. Tests that start from a balance store it under ProfileKeys.Credits and
 * then run a frame, in which the manager reads it, before they pay or look at a label.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Economy;

public sealed class CreditManagerTests : IDisposable
{
    readonly BareScene scene = new();
    readonly CreditManager credits;

    public CreditManagerTests()
    {
        credits = scene.Add<CreditManager>(CreditManager.ObjectName);
        credits.MoneyLabel = scene.Label("Wallet");
        credits.WheelMoneyLabel = scene.Label("Wheel Wallet");
    }

    public void Dispose() => scene.Dispose();

    // Video reward, timer reward, chain reward, wheel payout, a paid spin with just enough, one the wheel let through short.
    public static TheoryData<Action<CreditManager>, int, int> Payments => new()
    {
        { c => c.AddReward(), 250, 350 },
        { c => c.AddTimerReward(), 250, 3250 },
        { c => c.AddChainReward(500), 250, 750 },
        { c => c.RewardPlayer(1200), 250, 1450 },
        { c => c.PurchaseWheel(), 1500, 0 },
        { c => c.PurchaseWheel(), 1000, -500 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Each_payment_changes_the_stored_wallet_at_once_and_the_label_follows(Action<CreditManager> pay, int before, int after)
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, before);
        scene.Frame();
        pay(credits);
        Assert.Equal(after, PlayerPrefs.GetInt(ProfileKeys.Credits));
        // No frame runs after the payment, so the payment itself has to refresh both the total and
        // the label.
        Assert.Equal((after, after.ToString()), (credits.TotalCredit, credits.MoneyLabel!.Text));
    }

    [Fact]
    public void The_labels_keep_the_balance_last_read_until_the_wallet_is_read_again()
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, 900);
        scene.Frame();
        Assert.Equal("900", credits.MoneyLabel!.Text);

        // The store now changes without the manager being told. Another frame must leave 900 on
        // the label; only UpdateCredits brings in the 400.
        PlayerPrefs.SetInt(ProfileKeys.Credits, 400);
        scene.Frame();
        Assert.Equal("900", credits.MoneyLabel.Text);

        credits.UpdateCredits();
        Assert.Equal("400", credits.MoneyLabel.Text);
    }

    [Theory]
    [InlineData(true, "12500")]
    [InlineData(false, "")]
    public void The_wheel_panel_shows_the_wallet_only_in_the_menu(bool isMenu, string shown)
    {
        // Set before the first frame, because that frame fills the labels.
        credits.isMenu = isMenu;
        PlayerPrefs.SetInt(ProfileKeys.Credits, 12500);
        scene.Frame();
        Assert.Equal("12500", credits.MoneyLabel!.Text);
        Assert.Equal(shown, credits.WheelMoneyLabel!.Text);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_chain_payment_tells_the_player_only_while_the_chain_runs(int videosWatched, bool noticed)
    {
        var notice = scene.Label("Chain Notice");
        // Hidden beforehand, so that being active afterwards can only come from the payment.
        notice.GameObject.SetActive(false);
        credits.RewardReceivedLabel = notice;
        // The counter is static, so each case sets its own. At 2 and 3 the notice appears, at 4 it
        // stays hidden and empty, while the 500 is stored in all three.
        VideoReward.RewardCounter = videosWatched;
        scene.Frame();

        credits.AddChainReward(500);

        Assert.Equal(500, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(noticed, notice.GameObject.ActiveSelf);
        Assert.Equal(noticed ? "Video Reward 500 Added, Tap Here and Move to Next Reward Level" : "", notice.Text);
    }

    [Fact]
    public void The_video_reward_shows_its_notice()
    {
        var notice = new GameObject("Ad Reward");
        notice.SetActive(false);
        credits.AdReward = notice;
        credits.AddReward();
        Assert.True(notice.ActiveSelf);
    }

    [Fact]
    public void The_screen_never_dims_while_a_wallet_is_on_it()
    {
        // Starting from 30 proves that the -1 comes from adding the component.
        Screen.SleepTimeout = 30;
        scene.Add<CreditManager>("Another Wallet");
        Assert.Equal(-1, Screen.SleepTimeout);
    }
}
