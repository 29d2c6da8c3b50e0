/*
 * Checks the drag results menu from the moment it opens to the return to the main menu. Finished
 * writes the profile of a finished race, opens the city scene and activates the finish menu; the
 * tests then read its labels or tap a button and compare the profile. Nothing is banked while the
 * results are merely shown: the prize stays in CurrentMoney until Continue or Race Again settles
 * it. The store can be made to fail on saving, to show that a full disk does not trap the player
 * on this screen.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>The results in the DragCity finish menu, opened as the finish line opens it, on the profile a finished race leaves.</summary>
public sealed class DragResultsTests : IDisposable
{
    /// <summary>
    /// Kept in a field beside the scenario that uses it, so a test can fill the disk after the menu
    /// is already open.
    /// </summary>
    readonly DiskFullStore profile = new();
    readonly MenuScenario game;

    public DragResultsTests() => game = new MenuScenario(profile);

    /// <summary>A profile whose disk fills up when told to.</summary>
    sealed class DiskFullStore : PreferenceStore
    {
        public bool Full;

        /// <summary>
        /// Only the write to disk fails; the values held in memory stay readable, which is why the
        /// menu can still show the new balance.
        /// </summary>
        protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries)
        {
            if (Full) throw new IOException("no space left on the device");
        }
    }
    readonly DragMissionEntry first = DragLadder.Load()[0];
    GameObject menu = null!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sets up a finished race with the given status, a prize of 700 and a wallet of 1000. The
    /// profile and the mission fields must be complete before the menu is activated, because the
    /// results read them from then on; the last frame lets the first texts appear.
    /// </summary>
    void Finished(string status)
    {
        game.Profile.SetString(ProfileKeys.WinStatus, status);
        game.Profile.SetInt(ProfileKeys.CurrentMoney, 700);
        game.Profile.SetInt(ProfileKeys.Credits, 1000);
        game.Profile.SetInt(ProfileKeys.CurrentPoints, 1200);
        game.Profile.SetString(ProfileKeys.CurrentTime, "00:13.57");
        game.Profile.SetInt(ProfileKeys.DragCurrentMission, 0);
        game.Open(DragCityScene.Name);
        GameManager.GameType = GameTypes.Drag;
        GameManager.MissionIndex = 0;
        GameManager.MissionName = first.Name;
        menu = GameObject.FindObjectOfType<VX_FinishLine>()!.FinishMenu!;
        menu.SetActive(true);
        game.Frame();
    }

    /// <summary>A part of the finish menu; the intro panel behind it uses some of the same names.</summary>
    GameObject Part(string path) => menu.Transform.Find("Card/" + path)?.GameObject ?? throw new InvalidOperationException($"no {path} in the finish menu");

    string Text(string path) => Part(path).GetComponent<Label>()!.Text;

    [Fact]
    public void A_won_race_shows_the_win_counts_the_credits_up_and_pours_the_points_into_the_rank_bar()
    {
        Finished(ProfileValues.Win);
        Assert.Equal(("RACE COMPLETED", "YOU HAVE WON THE RACE AND NEW RACE IS UNLOCKED NOW"), (Text("Overline"), Text("Slogan")));
        Assert.Equal((true, false), (Part("Trophy").ActiveSelf, Part("Lost Badge").ActiveSelf));
        Assert.Equal(("00:13.57", "0"), (Text("Time/Value"), Text("Credits/Value")));
        // The wallet still shows 1000 because the prize has not been banked, and the prize counter
        // above starts from 0.
        Assert.Equal(("1200", "1000"), (Text("Rank Row/Race XP"), Text("Wallet/Credits")));

        game.Host.RunFor(5);

        Assert.Equal(("700", "RANK 2"), (Text("Credits/Value"), Text("Rank Row/Rank")));
        // The 1200 points fill the first rank, which takes 1000, and the remaining 200 count
        // towards the next, which needs 1500. The stored rank counts from 0, so 1 is shown as
        // "RANK 2".
        Assert.Equal((1, 200, 1500), (game.Profile.GetInt(ProfileKeys.CurrentRank), game.Profile.GetInt(ProfileKeys.LastPoints), game.Profile.GetInt(ProfileKeys.PointsToNextRank)));
        Assert.Equal(200f / 1500f, Part("Rank Row/Rank Bar/XP").GetComponent<Image>()!.FillAmount, 5);
    }

    [Fact]
    public void Continue_after_a_win_banks_it_advances_the_ladder_and_returns_to_the_menu()
    {
        Finished(ProfileValues.Win);
        game.Tap("Results Continue");

        // The 700 joins the 1000, and both the prize and the win status are cleared, so the same
        // win cannot be paid a second time.
        Assert.Equal((1700, 0, ""), (game.Profile.GetInt(ProfileKeys.Credits), game.Profile.GetInt(ProfileKeys.CurrentMoney), game.Profile.GetString(ProfileKeys.WinStatus)));
        Assert.Equal((1, ProfileValues.Win), (game.Profile.GetInt(ProfileKeys.DragCurrentMission), game.Profile.GetString(first.Name)));
        // The menu does not open within the tap itself, so the host runs until the scene has
        // changed, for 10 seconds at most.
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveSceneName == MenuScene.Name, 10));
        game.Frame();
        Assert.True(game.Find<Button>("Mission 2").Interactable);
        Assert.Equal("1700", game.Find<Label>("Credits").Text);
    }

    [Fact]
    public void A_lost_race_shows_the_loss_and_continue_keeps_the_wallet_and_the_frontier()
    {
        Finished(ProfileValues.Failed);
        Assert.Equal(("RACE MISSION FAILED", "YOU HAVE LOST THE RACE TRY AGAIN WITH BETTER CAR"), (Text("Overline"), Text("Slogan")));
        Assert.Equal((false, true), (Part("Trophy").ActiveSelf, Part("Lost Badge").ActiveSelf));

        game.Tap("Results Continue");

        // After a loss the prize is left in CurrentMoney but never added to the wallet; only the
        // points and the time of the race are cleared.
        Assert.Equal((1000, 700, 0), (game.Profile.GetInt(ProfileKeys.Credits), game.Profile.GetInt(ProfileKeys.CurrentMoney), game.Profile.GetInt(ProfileKeys.DragCurrentMission)));
        Assert.Equal((0, ""), (game.Profile.GetInt(ProfileKeys.CurrentPoints), game.Profile.GetString(ProfileKeys.CurrentTime)));
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveSceneName == MenuScene.Name, 10));
    }

    [Fact]
    public void A_disk_that_fills_up_on_the_results_screen_is_told_on_screen_and_continue_still_leads_to_the_menu()
    {
        Finished(ProfileValues.Win);
        // Set after the results are open, so the setup saves normally and the first save to fail
        // is one made from this screen.
        profile.Full = true;

        game.Tap("Results Continue");

        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveSceneName == MenuScene.Name, 10));
        game.Frame();
        Assert.Equal("1700", game.Find<Label>("Credits").Text);
        Assert.StartsWith("PROGRESS IS NOT BEING SAVED: no space left on the device", game.Find<ProfileNotice>(ProfileNotice.ObjectName).Text);
    }

    [Fact]
    public void Race_again_after_a_win_banks_it_first_and_stakes_the_missions_reward_for_the_rerun()
    {
        Finished(ProfileValues.Win);
        game.Tap("Race Again");

        // The order shows in the numbers: the old prize of 700 is banked first, giving 1700, and
        // only then does the mission's reward take its place in CurrentMoney. Staking first would
        // overwrite the 700 before it was paid.
        Assert.Equal((1700, 1, ProfileValues.Win), (game.Profile.GetInt(ProfileKeys.Credits), game.Profile.GetInt(ProfileKeys.DragCurrentMission), game.Profile.GetString(first.Name)));
        Assert.Equal((first.Reward, 0, 1200), (game.Profile.GetInt(ProfileKeys.CurrentMoney), game.Profile.GetInt(ProfileKeys.CurrentPoints), game.Profile.GetInt(ProfileKeys.TotalPoints)));
    }
}
