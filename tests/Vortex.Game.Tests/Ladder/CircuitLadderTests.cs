/*
 * Follows the circuit ladder from the map to the settled race. Most steps tap named objects in the
 * real menu and then read the profile and the static fields that carry the choice to the race, in
 * GameManager, CarActivator and LoadLevel. The win test skips the menu and calls RaceHandOver
 * directly, Finish before Settle, and the draw of time trial circuits runs its buttons in a bare
 * scene.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>The circuit ladder in the real menu: the map's regions, the mission buttons and the win that moves the frontier.</summary>
public sealed class CircuitLadderTests : IDisposable
{
    readonly MenuScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Marks the profile as saved, opens the menu and goes on to the map. A test that needs a
    /// certain frontier stores it before calling this.
    /// </summary>
    void OpenMap()
    {
        game.Profile.SetString(ProfileKeys.DataSavedNew, ProfileValues.Yes);
        game.Open();
        game.Tap(CircuitMapPanel.ButtonName);
    }

    /// <summary>
    /// The frontier counts from 0, so 13 means one mission is still to be won before region 2, and
    /// 14 means none is. A tap on the closed region must leave the map selection on screen.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_second_region_opens_when_the_frontier_reaches_14(int frontier, bool open)
    {
        game.Profile.SetInt(ProfileKeys.CurrentMission, frontier);
        OpenMap();
        game.Tap("Region 2");
        Assert.Equal(open, GameObject.Find("Region 2 Missions") is not null);
        Assert.Equal(open, GameObject.Find("Map Select") is null);
    }

    [Fact]
    public void A_fresh_profile_opens_mission_1_only_and_choosing_it_sets_up_the_race_with_its_prize()
    {
        OpenMap();
        game.Tap("Region 1");
        Assert.Equal(0, game.Profile.GetInt(ProfileKeys.CurrentMission));
        // The key check shows that opening the map really stored the 0, rather than GetInt giving
        // it as a default.
        Assert.True(game.Profile.HasKey(ProfileKeys.CurrentMission));
        Assert.Equal(myMission.Available, game.Find("Circuit Mission 1").GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "State").Text);
        Assert.False(game.Find<Button>("Circuit Mission 2").Interactable);
        Assert.Equal(myMission.LockedText, game.Find("Circuit Mission 2").GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "State").Text);

        var first = CircuitLadder.Shared.Missions[0];
        game.Tap("Circuit Mission 1");
        Assert.Equal(GameTypes.Mission, GameManager.GameType);
        // Buttons count from 1 but the index from 0, so "Circuit Mission 1" gives 0. The reward is
        // only staked in CurrentMoney here; it reaches the credits when a won race is settled.
        Assert.Equal((0, first.Name, false), (GameManager.MissionIndex, GameManager.MissionName, GameManager.isTimeTrial));
        Assert.Equal(first.Enemy, CarActivator.EnemyIndex);
        Assert.Equal(first.Reward, game.Profile.GetInt(ProfileKeys.CurrentMoney));
    }

    [Fact]
    public void Winning_the_current_circuit_mission_moves_the_frontier_once_and_a_replay_moves_nothing()
    {
        // The menu is never opened in this test, so the profile has to be made the active store by
        // hand before the race code uses it.
        PlayerPrefs.Store = game.Profile;
        (GameManager.GameType, GameManager.MissionName, GameManager.MissionIndex) = (GameTypes.Mission, "CircuitMission04", 3);
        game.Profile.SetInt(ProfileKeys.CurrentMission, 3);
        // Both rounds finish mission index 3. The first matches the frontier and moves it to 4;
        // the second lies behind it and moves nothing, yet each pays its 400, which makes 800.
        foreach (var _ in new[] { 1, 2 })
        {
            game.Profile.SetInt(ProfileKeys.CurrentMoney, 400);
            RaceHandOver.Finish(won: true, "01:02:03", 0);
            RaceHandOver.Settle();
        }
        Assert.Equal(4, game.Profile.GetInt(ProfileKeys.CurrentMission));
        Assert.Equal(ProfileValues.Win, game.Profile.GetString("CircuitMission04"));
        Assert.Equal(800, game.Profile.GetInt(ProfileKeys.Credits));
    }

    [Fact]
    public void The_shipped_ladder_fills_four_regions_with_prizes_that_climb()
    {
        var ladder = CircuitLadder.Shared;
        Assert.Equal(56, ladder.Missions.Count);
        Assert.Equal(["", "isVienec", "isRio", "isIceland"], ladder.Regions.Select(r => r.Lock));
        Assert.All(ladder.Missions, m => Assert.Contains(m.Track, TrackScene.Names));
        Assert.True(ladder.Missions[^1].Reward > ladder.Missions[0].Reward * 4);
    }

    [Fact]
    public void The_time_trial_stakes_200_and_opens_one_of_the_three_circuits_through_the_loading_scene()
    {
        // The loading scene has to exist before the tap, since the time trial leaves through it.
        // The run of 2.2 seconds afterwards gives the delayed change time to happen.
        MenuScenario.EnsureScene(LoadLevel.LoadingScene);
        OpenMap();
        game.Tap(CircuitMapPanel.TimeTrialName);
        game.Host.RunFor(2.2);
        Assert.Equal(GameTypes.TimeTrial, GameManager.GameType);
        Assert.True(GameManager.isTimeTrial);
        Assert.Equal(200, game.Profile.GetInt(ProfileKeys.CurrentMoney));
        Assert.Contains(LoadLevel.LevelName, new[] { "Track1", "Track2", "Track3" });
    }

    [Fact]
    public void Over_many_starts_every_circuit_is_drawn_and_a_test_drive_only_instance_ignores_its_click()
    {
        using var scene = new BareScene();
        MenuScenario.EnsureScene(LoadLevel.LoadingScene);
        var drawn = new HashSet<string>();
        for (int n = 0; n < 60; n++)
        {
            // Each start leaves for the loading scene, which takes the button with it.
            new GameObject("Trial").AddComponent<PlayTimeTrial>().OnClick();
            scene.Host.RunFor(2.1);
            drawn.Add(LoadLevel.LevelName!);
        }
        Assert.Equal(["Track1", "Track2", "Track3"], drawn.Order());

        // Clears the name left by the last draw, so that a null after the same wait proves the
        // click started nothing.
        LoadLevel.LevelName = null;
        var testDrive = new GameObject("Test Drive").AddComponent<PlayTimeTrial>();
        testDrive.isTestDrive = true;
        testDrive.OnClick();
        scene.Host.RunFor(2.1);
        Assert.Null(LoadLevel.LevelName);
    }
}
