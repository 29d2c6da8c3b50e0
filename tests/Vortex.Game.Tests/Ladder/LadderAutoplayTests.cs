/*
 * Runs the ladder autoplay from boot to its request to quit and judges it by exit code, profile
 * and console output. The profile is kept in memory and filled before Run when a test needs a
 * certain car. Console output is redirected for the life of each test, so Dispose has to put the
 * old writer back.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>The ladder autoplay as the command line starts it, in-process on a headless host.</summary>
public sealed class LadderAutoplayTests : GameTest
{
    readonly MemoryPreferenceStore profile = new();
    readonly StringWriter said = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real console before
    /// SetOut replaces it.
    /// </summary>
    readonly TextWriter console = Console.Out;

    public LadderAutoplayTests() => Console.SetOut(said);

    public override void Dispose()
    {
        Console.SetOut(console);
        VortexGame.Shutdown();
        base.Dispose();
    }

    /// <summary>
    /// Fails with a message if the autoplay has not asked to quit within 300 seconds of host time;
    /// otherwise the exit code is 0 for a finished run and 1 for a failed one.
    /// </summary>
    int Run()
    {
        var host = new HeadlessHost(seed: 11);
        VortexGame.Boot(host, new BootOptions { Store = profile, Autoplay = LadderAutoplay.PlayName, Seed = 11 });
        Assert.True(host.RunUntil(() => Application.QuitRequested, 300), "the autoplay never ended the run");
        return Application.ExitCode;
    }

    [Fact]
    public void On_a_first_run_it_fills_the_profile_wins_the_first_race_and_ends_back_in_the_menu()
    {
        Assert.Equal(0, Run());
        var first = DragLadder.Shared[0];
        Assert.Equal((ProfileValues.Yes, "Ladder Bot"), (profile.GetString(ProfileKeys.DataSavedNew), profile.GetString(ProfileKeys.PlayerName)));
        Assert.Equal((1, ProfileValues.Win), (profile.GetInt(ProfileKeys.DragCurrentMission), profile.GetString(first.Name)));
        // A range, since the race may pay up to 2000 on top of the fixed reward.
        Assert.InRange(profile.GetInt(ProfileKeys.Credits), first.Reward, first.Reward + 2000);
        Assert.Equal(MenuScene.Name, SceneManager.ActiveSceneName);
        string output = said.ToString();
        Assert.Contains($"autoplay ladder: mission 1 of 49, {first.Title}", output);
        Assert.Contains($"autoplay ladder: won {first.Title}; credits 0 -> {profile.GetInt(ProfileKeys.Credits)}, frontier 0 -> 1; back in the menu", output);
    }

    [Fact]
    public void A_car_of_the_wrong_tier_ends_the_run_as_failed_in_the_menu()
    {
        // The profile counts as already set up, so the run keeps the tier 2 car chosen below and
        // is turned away from a tier 1 race, with the frontier still at 0.
        profile.SetString(ProfileKeys.DataSavedNew, ProfileValues.Yes);
        profile.SetInt(ProfileKeys.SelectedIndex, 4);
        profile.SetInt(ProfileKeys.CarPR(4), 240);
        profile.SetInt(ProfileKeys.Tier(4), 2);
        Assert.Equal(1, Run());
        Assert.Equal(0, profile.GetInt(ProfileKeys.DragCurrentMission));
        Assert.Contains("autoplay ladder: the selected car is tier 2; this race needs tier 1", said.ToString());
    }
}
