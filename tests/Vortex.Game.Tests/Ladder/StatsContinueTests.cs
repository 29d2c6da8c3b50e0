/*
 * Checks what the Continue button on the result screen does with a finished race: it banks a win's
 * money, clears the race's values, moves a mission ladder on and leaves for the menu. Finished
 * writes the race's outcome into PlayerPrefs and GameManager, Continue clicks the button, and each
 * test then reads the same static state back. A test that needs a particular ladder position or
 * mission name has to set it between those two calls.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

public sealed class StatsContinueTests : IDisposable
{
    readonly BareScene scene = new();
    readonly StatsContinue button;

    public StatsContinueTests()
    {
        MenuScenario.EnsureScene("Loading");
        // An empty scene with a name of its own, so that ActiveSceneName tells whether a click has
        // left it.
        SceneManager.Register("Result Screen", () => { });
        SceneManager.LoadSceneNow("Result Screen");
        button = scene.Add<StatsContinue>("Continue");
        button.creditManager = scene.Add<CreditManager>(CreditManager.ObjectName);
        button.creditManager.MoneyLabel = scene.Label("Wallet");
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The defaults put 700 of pending money beside 1000 credits, so a banked win reads 1700 and an
    /// unbanked race still reads 1000. The mission name carries the index, which gives each mission
    /// its own record key, such as "Harbour Sprint 4".
    /// </summary>
    static void Finished(string status, string gameType = GameTypes.Drag, int missionIndex = 4, int money = 700)
    {
        PlayerPrefs.SetString(ProfileKeys.WinStatus, status);
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, money);
        PlayerPrefs.SetInt(ProfileKeys.CurrentPoints, 1125);
        PlayerPrefs.SetString(ProfileKeys.CurrentTime, "00:12.48");
        PlayerPrefs.SetInt(ProfileKeys.Credits, 1000);
        GameManager.GameType = gameType;
        GameManager.MissionIndex = missionIndex;
        GameManager.MissionName = "Harbour Sprint " + missionIndex;
    }

    void Continue()
    {
        button.OnClick();
        // The asserts look at the state one frame after the click, so work the click leaves to the
        // next frame is included.
        scene.Frame();
    }

    [Fact]
    public void A_win_banks_the_earnings_clears_the_race_and_refreshes_the_wallet()
    {
        Finished(ProfileValues.Win);
        Continue();
        Assert.Equal((1700, 0, ""), (PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.CurrentMoney), PlayerPrefs.GetString(ProfileKeys.WinStatus)));
        Assert.Equal((0, ""), (PlayerPrefs.GetInt(ProfileKeys.CurrentPoints), PlayerPrefs.GetString(ProfileKeys.CurrentTime)));
        // The wallet label is checked apart from the stored credits, since saving the new sum does
        // not by itself redraw it.
        Assert.Equal("1700", button.creditManager!.MoneyLabel!.Text);
    }

    [Fact]
    public void A_loss_leaves_the_wallet_and_the_pending_reward_but_clears_points_and_time()
    {
        Finished(ProfileValues.Failed);
        PlayerPrefs.SetInt(ProfileKeys.DragCurrentMission, 4);
        Continue();
        Assert.Equal((1000, 700, ProfileValues.Failed), (PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.CurrentMoney), PlayerPrefs.GetString(ProfileKeys.WinStatus)));
        Assert.Equal((0, ""), (PlayerPrefs.GetInt(ProfileKeys.CurrentPoints), PlayerPrefs.GetString(ProfileKeys.CurrentTime)));
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission));
        // A won mission is recorded under its own name as the key; after a loss that key must not
        // exist at all.
        Assert.False(PlayerPrefs.HasKey("Harbour Sprint 4"));
        Assert.Equal("Loading", SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// For example, mission 9 with the frontier at 4 ends at 5, not at 10, while replaying mission
    /// 2 leaves the frontier at 4.
    /// </summary>
    [Theory]
    // Winning the current mission moves that ladder's frontier one step and records the win.
    [InlineData(GameTypes.Drag, 4, 4, 5, 4, true)]
    [InlineData(GameTypes.Mission, 3, 3, 4, 4, true)]
    // Beyond the frontier (cannot be chosen, but the rule says at or beyond) moves it one step only.
    [InlineData(GameTypes.Drag, 9, 4, 5, 4, true)]
    // A replay of a won mission banks the credits and moves nothing.
    [InlineData(GameTypes.Drag, 2, 4, 4, 4, false)]
    // A time trial moves no ladder.
    [InlineData(GameTypes.TimeTrial, 4, 4, 4, 4, false)]
    public void A_won_mission_advances_its_own_ladder_only_from_the_frontier(
        string gameType, int missionIndex, int frontier, int dragFrontierAfter, int circuitFrontierAfter, bool recorded)
    {
        Finished(ProfileValues.Win, gameType, missionIndex);
        // Only the ladder under test gets the row's frontier; the other is held at 4, so a win
        // that moved the wrong ladder would show up as 5 there.
        PlayerPrefs.SetInt(ProfileKeys.DragCurrentMission, gameType == GameTypes.Mission ? 4 : frontier);
        PlayerPrefs.SetInt(ProfileKeys.CurrentMission, gameType == GameTypes.Mission ? frontier : 4);
        Continue();
        Assert.Equal(1700, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(dragFrontierAfter, PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission));
        Assert.Equal(circuitFrontierAfter, PlayerPrefs.GetInt(ProfileKeys.CurrentMission));
        Assert.Equal(recorded ? ProfileValues.Win : "", PlayerPrefs.GetString(GameManager.MissionName!));
    }

    [Fact]
    public void A_win_in_a_race_opened_without_a_mission_banks_but_moves_no_ladder()
    {
        // This test writes no circuit frontier, so it reads as 0. Index 0 is therefore already at
        // the frontier, and comparing the two alone would move the ladder to 1; a race without a
        // mission must be held back from that.
        Finished(ProfileValues.Win, GameTypes.Mission, missionIndex: 0);
        GameManager.MissionName = null;
        Continue();
        Assert.Equal((1700, 0), (PlayerPrefs.GetInt(ProfileKeys.Credits), PlayerPrefs.GetInt(ProfileKeys.CurrentMission)));
    }

    [Theory]
    [InlineData(GameTypes.Mission, true)]
    [InlineData(GameTypes.Drag, true)]
    [InlineData(GameTypes.TimeTrial, true)]
    [InlineData(GameTypes.Multiplayer, true)]
    [InlineData(GameTypes.Welcome, false)]
    public void Continue_returns_to_the_menu_through_the_loading_scene_from_every_race_kind_but_the_welcome_race(string gameType, bool leaves)
    {
        Finished(ProfileValues.Failed, gameType);
        Continue();
        Assert.Equal(leaves ? "Loading" : "Result Screen", SceneManager.ActiveSceneName);
        // LevelName is static, so the welcome row holds only if it is null before the click.
        Assert.Equal(leaves ? MenuScene.Name : null, LoadLevel.LevelName);
    }
}
