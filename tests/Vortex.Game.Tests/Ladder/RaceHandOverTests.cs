/*
 * Follows a finished race through RaceHandOver and checks that money, ladder progress and points
 * land once. Finish records the outcome; the rank bar, the continue button, a restart or the next
 * launch may then settle it. The tests go through these in different orders and compare the
 * profile at the end. All state sits in PlayerPrefs and the GameManager statics, which the
 * constructor sets to the same starting values before each test.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// A won race's outcome, from the finish line to the wallet, the ladder and the rank bar, however the results
/// screen is left: it arrives exactly once.
/// </summary>
public sealed class RaceHandOverTests : IDisposable
{
    const string Mission = "Harbour Sprint";
    readonly BareScene scene = new();

    public RaceHandOverTests()
    {
        MenuScenario.EnsureScene("Loading");
        // Registered with an empty builder, so a test adds just the parts of the screen it needs.
        SceneManager.Register("Result Screen", () => { });
        SceneManager.LoadSceneNow("Result Screen");
        PlayerPrefs.SetInt(ProfileKeys.Credits, 1000);
        PlayerPrefs.SetInt(ProfileKeys.TotalPoints, 5000);
        PlayerPrefs.SetInt(ProfileKeys.DragCurrentMission, 4);
        PlayerPrefs.SetInt(ProfileKeys.PointsToNextRank, 1000);
        PlayerPrefs.SetInt(ProfileKeys.LastPoints, 200);
        // The stake of the race being run: a win adds these 700 credits to the 1000 in the wallet.
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, 700);
        GameManager.GameType = GameTypes.Drag;
        GameManager.MissionIndex = 4;
        GameManager.MissionName = Mission;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>Won: 700 credits, 1200 XP (the bar of 1000 holding 200 fills, and 400 go into the next of 1500).</summary>
    static readonly (int Credits, int Frontier, string Flag, int Total, int Rank, int Bar, int Last) Banked = (1700, 5, ProfileValues.Win, 6200, 1, 1500, 400);

    /// <summary>
    /// The order of the values matches Banked, so the two can be compared as whole tuples.
    /// </summary>
    static (int, int, string, int, int, int, int) Profile() => (
        PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission), PlayerPrefs.GetString(Mission),
        PlayerPrefs.GetInt(ProfileKeys.TotalPoints), PlayerPrefs.GetInt(ProfileKeys.CurrentRank), PlayerPrefs.GetInt(ProfileKeys.PointsToNextRank),
        PlayerPrefs.GetInt(ProfileKeys.LastPoints));

    /// <summary>
    /// The delay holds back the pouring of points: 5 seconds outlasts the few frames a test runs,
    /// while 0 lets it start at once.
    /// </summary>
    void OpenResults(float delay)
    {
        var bar = scene.Add<RankManager>("Rank Bar");
        bar.myDelay = delay;
        scene.Frame();
    }

    void Continue()
    {
        var button = scene.Add<StatsContinue>("Continue");
        button.OnClick();
        scene.Frame();
    }

    /// <summary>The next launch: the race's statics are gone, and the game boots on the same profile.</summary>
    static void Launch()
    {
        // The statics are cleared before settling, so the outcome can come from nothing but the
        // stored profile.
        GameState.ResetToLaunchDefaults();
        RaceHandOver.SettleAtLaunch();
    }

    public static TheoryData<string> WaysOut => new()
    {
        "continue after the points poured",
        "continue before the points poured",
        "quit before the results screen opened",
        "quit on the results screen before the points poured",
        "quit on the results screen after the points poured",
        "race again after the points poured",
        "race again before the points poured",
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_win_is_banked_once_and_its_points_counted_once_however_the_results_screen_is_left(string way)
    {
        RaceHandOver.Finish(won: true, "00:12.48", points: 1200);
        // The wording of each case selects the steps, so changing a phrase in WaysOut changes what
        // is tested. The quit cases match neither branch below and go straight to the launch.
        if (!way.Contains("before the results screen")) OpenResults(delay: way.Contains("before the points") ? 5f : 0f);
        scene.Frame();
        if (way.StartsWith("continue")) Continue();
        // The restart gets a ladder whose reward is 650, not 700. The win must still bank the 700
        // recorded for it, and 650 becomes the stake of the new race.
        if (way.StartsWith("race again")) RaceHandOver.SettleForRestart(new DragLadder { Missions = [new DragMissionEntry { Name = Mission, Reward = 650 }], ChapterTitles = [] });
        Launch();

        Assert.Equal(Banked, Profile());
        // The pending points, time and status are emptied once settled, which leaves nothing for a
        // later launch to count.
        Assert.Equal((0, "", ""), (PlayerPrefs.GetInt(ProfileKeys.CurrentPoints), PlayerPrefs.GetString(ProfileKeys.CurrentTime), PlayerPrefs.GetString(ProfileKeys.WinStatus)));
        Assert.Equal(way.StartsWith("race again") ? 650 : 0, PlayerPrefs.GetInt(ProfileKeys.CurrentMoney));

        // Nothing that comes after pays or counts it again: another launch, the screen's parts, another continue.
        Launch();
        OpenResults(delay: 0f);
        scene.Seconds(0.1);
        Continue();
        Assert.Equal(Banked, Profile());
    }

    [Fact]
    public void A_loss_counts_its_points_once_and_leaves_the_wallet_and_the_ladder()
    {
        RaceHandOver.Finish(won: false, "00:14.02", points: 300);
        OpenResults(delay: 5f);
        Launch();
        Launch();
        // The 300 points raise the total from 5000 to 5300 and the bar from 200 to 500, short of
        // the 1000 needed, so the rank stays 0.
        Assert.Equal((1000, 4, "", 5300, 0, 1000, 500), Profile());
        // Unlike after a win, the stake and the failed status are still there after two launches.
        Assert.Equal((700, ProfileValues.Failed), (PlayerPrefs.GetInt(ProfileKeys.CurrentMoney), PlayerPrefs.GetString(ProfileKeys.WinStatus)));
    }

    [Fact]
    public void A_race_finished_while_the_last_one_waits_on_its_results_screen_settles_that_one_first()
    {
        RaceHandOver.Finish(won: true, "00:12.48", points: 1200);
        OpenResults(delay: 5f);
        RaceHandOver.Finish(won: false, "00:15.00", points: 300);
        Launch();
        // Both races count towards the total, 5000 + 1200 + 300 = 6500, but the loss adds no
        // credits and does not move the frontier past 5.
        Assert.Equal((1700, 5, ProfileValues.Win, 6500), (PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission),
            PlayerPrefs.GetString(Mission), PlayerPrefs.GetInt(ProfileKeys.TotalPoints)));
    }

    [Fact]
    public void A_launch_banks_the_race_recorded_at_the_finish_not_the_menus_later_choice()
    {
        RaceHandOver.Finish(won: true, "00:12.48", points: 0);
        // These statics change after the finish, so banking from them would flag the wrong mission
        // or skip the drag ladder.
        GameManager.MissionName = "Another Mission";
        GameManager.MissionIndex = 9;
        GameManager.GameType = GameTypes.TimeTrial;
        Launch();
        Assert.Equal((1700, 5, ProfileValues.Win), (PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission), PlayerPrefs.GetString(Mission)));
    }

    [Theory]
    // The wallet and the lifetime XP stop at the largest int instead of wrapping below zero.
    [InlineData(int.MaxValue - 5, 700, int.MaxValue)]
    [InlineData(1000, 700, 1700)]
    public void Banking_saturates_the_wallet_and_the_lifetime_points(int wallet, int earned, int after)
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, wallet);
        // One below the limit, so the 1200 points would overflow in both cases, even where the
        // wallet has room.
        PlayerPrefs.SetInt(ProfileKeys.TotalPoints, int.MaxValue - 1);
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, earned);
        RaceHandOver.Finish(won: true, "", points: 1200);
        RaceHandOver.Settle();
        Assert.Equal((after, int.MaxValue), (PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.TotalPoints)));
    }
}
