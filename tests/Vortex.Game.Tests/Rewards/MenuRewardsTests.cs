/*
 * Opens the real menu through MenuScenario and taps its buttons by name, so a button that is
 * covered or not wired up fails the test. One test follows the reward panel and its blocker as
 * they open, close and reopen; the other follows the credits through a paid spin of the prize
 * wheel.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Ladder;

namespace Vortex.Game.Tests.Rewards;

/// <summary>The rewards as the menu offers them, pressed through the UI ray cast.</summary>
public sealed class MenuRewardsTests : IDisposable
{
    readonly MenuScenario game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_reward_panel_greets_the_first_visit_and_the_rewards_button_brings_it_back()
    {
        game.Open(rewardPanel: true);
        game.Host.RunFor(0.1);
        Assert.NotNull(GameObject.Find("Reward Menu"));
        Assert.NotNull(GameObject.Find("Reward Blocker"));
        Assert.Equal(RewardTimer.CheckStatus, game.Find<Label>("Status").Text);

        game.Tap("Rewards Close");
        Assert.Null(GameObject.Find("Reward Menu"));
        Assert.Null(GameObject.Find("Reward Blocker"));

        game.Tap("Rewards Button");
        Assert.NotNull(GameObject.Find("Reward Menu"));
    }

    [Fact]
    public void The_wheel_opened_from_the_menu_takes_1500_for_a_spin_and_pays_the_piece_it_stops_on()
    {
        // Exactly the price of one spin: the button is just usable, and the balance drops to 0 as
        // soon as the wheel starts.
        game.Profile.SetInt(ProfileKeys.Credits, 1500);
        game.Open();
        game.Tap("Wheel Button");
        var wheel = game.Find<PrizeWheel>("Prize Wheel");
        Assert.True(game.Find<Button>("Spin Button").Interactable);

        game.Tap("Spin Button");
        Assert.True(wheel.IsSpinning);
        Assert.Equal(SpinWheel.Spinning, game.Find("Spin Button").GetComponentInChildren<Label>()!.Text);
        Assert.False(game.Find<Button>("Free Spin").Interactable);
        Assert.Equal("0", game.Find<Label>("Wheel Credits").Text);
        // The extra second is slack, so the wait ends when the wheel stops rather than at the
        // limit.
        Assert.True(game.Host.RunUntil(() => !wheel.IsSpinning, wheel.SpinSeconds + 1));
        var won = wheel.Pieces[wheel.PieceAt(wheel.Angle)];
        // The spin emptied the balance, so what is there now is the prize alone.
        Assert.Equal(won.Amount, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(SpinWheel.Idle, game.Find("Spin Button").GetComponentInChildren<Label>()!.Text);
        // The button comes back only if the prize itself covers another spin.
        Assert.Equal(won.Amount >= SpinWheel.SpinPrice, game.Find<Button>("Spin Button").Interactable);
    }
}
