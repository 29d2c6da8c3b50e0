/*
 * Boots the game with the circuit autoplay, lets it run until it asks to quit, and judges it by
 * its exit code and console report. The constructor redirects the console before anything boots,
 * so the report lands in the string writer. Dispose gives the console back, shuts the game down
 * and resets the shared input, profile and state.
 */
using System.Text.RegularExpressions;
using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

/// <summary>The circuit autoplay as the command line starts it, in-process on a headless host.</summary>
public sealed class CircuitAutoplayTests : IDisposable
{
    readonly StringWriter said = new();
    readonly TextWriter console = Console.Out;

    public CircuitAutoplayTests() => Console.SetOut(said);

    public void Dispose()
    {
        Console.SetOut(console);
        Input.Install(null);
        VortexGame.Shutdown();
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }

    [Theory]
    [InlineData("TestTrack")]
    [InlineData("Track1")]
    public void It_drives_two_laps_on_the_keys_and_reports_its_lap_times_and_place(string track)
    {
        var host = new HeadlessHost(seed: 3);
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Scene = track, Autoplay = CircuitAutoplay.PlayName, Seed = 3 });
        var player = GameObject.FindWithTag("Player")!.GetComponent<RaceCarController>()!;
        // The limit turns an autoplay that never finishes into a failure instead of an endless
        // test.
        Assert.True(host.RunUntil(() => Application.QuitRequested, 400), "the autoplay never ended the run");

        Assert.Equal(0, Application.ExitCode);
        // The keys moved the car; nothing wrote its inputs but its own driver's hands.
        Assert.False(player.externalController);
        var line = Regex.Match(said.ToString(), $@"autoplay circuit {track}: finished (1st|2nd) of 2; lap 1 (\d+\.\d\d) s, lap 2 (\d+\.\d\d) s");
        Assert.True(line.Success, said.ToString());
        // Lap times are plausible when the average speed lies between 60 and 200 km/h. A centre
        // line of 1000 m would allow 18 to 60 s.
        float lapLength = (float)GameObject.Find("Centre Line")!.GetComponent<Spline>()!.Length;
        foreach (int group in new[] { 2, 3 })
            Assert.InRange(float.Parse(line.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture), lapLength / (200f / 3.6f), lapLength / (60f / 3.6f));
    }
}
