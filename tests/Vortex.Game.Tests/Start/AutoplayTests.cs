/*
 * Boots the game with a scripted player and checks the exit code, the stored result and the line
 * printed to the console. Each test makes its own host and memory store, boots, runs the host and
 * then reads the results. Console output is global, so it is redirected for the life of a test and
 * put back in Dispose.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Start;

/// <summary>The scripted players, booted as the command line boots them, play a whole drag race through the screen.</summary>
public sealed class AutoplayTests : GameTest
{
    /// <summary>
    /// Taken by the field initialiser, which runs before the constructor body replaces the console
    /// writer.
    /// </summary>
    readonly TextWriter console = Console.Out;
    readonly StringWriter printed = new();

    public AutoplayTests() => Console.SetOut(printed);

    public override void Dispose()
    {
        Console.SetOut(console);
        base.Dispose();
    }

    [Theory]
    [InlineData("drag-perfect", "Win", "won")]
    [InlineData("drag-sloppy", "Failed", "lost")]
    public void A_scripted_player_races_from_the_intro_panel_to_the_finish_menu_and_reports_it(string name, string status, string verb)
    {
        var store = new MemoryPreferenceStore();
        var host = new HeadlessHost(seed: 3);
        VortexGame.Boot(host, new BootOptions { Store = store, Autoplay = name, Seed = 3 });
        // The exit code stands at "not finished" from boot on, so a run that ends early reports
        // failure unless the finish sets it to 0.
        Assert.Equal(AutoplayRacer.NotFinished, Application.ExitCode);

        host.Run(null);

        Assert.True(Application.QuitRequested);
        Assert.Equal(0, Application.ExitCode);
        Assert.Equal(status, store.GetString(ProfileKeys.WinStatus));
        // Every tutorial page was tapped away on the way.
        Assert.Equal("Done", store.GetString(ProfileKeys.ShowTut));
        // The whole run may print one line only. Splitting on the line feed can leave a carriage
        // return at its end, which is why the pattern below is matched after TrimEnd.
        var line = Assert.Single(printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"autoplay {name}: {verb} the race in {store.GetString(ProfileKeys.CurrentTime)} ", line);
        Assert.Matches(@"; slip 60 ft \d+\.\d{3} s, 1/8 mile \d+\.\d{3} s, 1/4 mile \d+\.\d{3} s at \d+\.\d km/h$", line.TrimEnd());
    }

    [Fact]
    public void Perfect_shifts_reach_the_line_sooner_than_late_ones()
    {
        // Both runs use seed 5 and differ only in the player's name. The perfect run must lead by
        // more than 3 seconds, not just by a frame.
        Assert.True(RaceSeconds("drag-perfect") < RaceSeconds("drag-sloppy") - 3);
    }

    [Fact]
    public void A_scene_without_a_drag_race_ends_the_run_as_failed()
    {
        var host = new HeadlessHost();
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = "drag-perfect", Scene = "Showroom" });
        host.RunFor(1.0);
        Assert.True(Application.QuitRequested);
        Assert.Equal(AutoplayRacer.NotFinished, Application.ExitCode);
    }

    [Fact]
    public void An_unknown_autoplay_name_is_refused_with_the_names_there_are()
    {
        var e = Assert.Throws<ArgumentException>(() => VortexGame.Boot(new HeadlessHost(), new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = "drag-wild" }));
        Assert.Contains("drag-perfect", e.Message);
    }

    static double RaceSeconds(string name)
    {
        var store = new MemoryPreferenceStore();
        var host = new HeadlessHost(seed: 5);
        VortexGame.Boot(host, new BootOptions { Store = store, Autoplay = name, Seed = 5 });
        host.Run(null);
        // The stored time holds minutes, seconds and tenths split by colons, so "1:05:3" gives 60
        // + 5 + 0.3 = 65.3 seconds.
        var clock = store.GetString(ProfileKeys.CurrentTime).Split(':').Select(int.Parse).ToArray();
        return clock[0] * 60 + clock[1] + clock[2] / 10.0;
    }
}
