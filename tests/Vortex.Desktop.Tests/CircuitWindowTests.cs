/*
 * Runs the built game on a virtual display and judges circuit races by exit code, printed report
 * and screenshot. The display is shared by the class, while xUnit builds a new instance for each
 * test case, so each case gets its own folder and profile.
 */
namespace Vortex.Desktop.Tests;

public sealed class CircuitWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-circuit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void The_circuit_autoplay_drives_two_laps_of_Track1_in_the_window_and_reports_them()
    {
        var shot = Path.Combine(folder, "mid-lap.png");
        // Two laps need more than GameRun's usual 90 seconds, hence the longer limit.
        var run = GameRun.Start(display, TimeSpan.FromSeconds(240), "--profile", Path.Combine(folder, "profile.db"),
            "--scene", "Track1", "--autoplay", "circuit", "--screenshot", shot, "--screenshot-at", "25");
        Assert.True(run.ExitCode == 0, run.ToString());
        // Either place passes, since the test is about finishing and reporting both laps, not
        // winning.
        Assert.Matches(@"(?m)^autoplay circuit Track1: finished (1st|2nd) of 2; lap 1 \d+\.\d\d s, lap 2 \d+\.\d\d s$", run.Output);
        Assert.True(PngImage.Read(shot).DistinctColors(0, 360) > 400, "a flat picture mid-lap");
    }

    /// <summary>At the start each circuit shows its own place: the lit windows of the city, the sea-side sky, the snow.</summary>
    [XvfbTheory]
    [InlineData("Track1", 0xFFC46Bu, 1500)]
    [InlineData("Track2", 0x8FC3E8u, 20000)]
    [InlineData("Track3", 0xF2F5F8u, 20000)]
    public void Each_circuit_at_the_start_shows_its_own_scenery(string track, uint colour, int least)
    {
        var shot = Path.Combine(folder, track + ".png");
        // The picture is due at 2 seconds and the exit at 3, so the screenshot comes before the
        // run ends.
        var run = GameRun.Start(display, "--profile", Path.Combine(folder, "profile.db"), "--scene", track,
            "--screenshot", shot, "--screenshot-at", "2", "--exit-after", "3");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        var image = PngImage.Read(shot);
        int near = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Near(image[x, y], colour, 40)) near++;
        Assert.True(near > least, $"{near} pixels near #{colour:X6}");
    }

    /// <summary>
    /// Compares blue, green and red in turn, and each must lie within the slack, ends included.
    /// With slack 40, a red of 0xFF accepts 215 to 255. The casts to int matter, because a uint
    /// difference below zero would wrap to a huge number.
    /// </summary>
    static bool Near(uint rgb, uint expected, int slack)
    {
        for (int shift = 0; shift <= 16; shift += 8)
            if (Math.Abs((int)((rgb >> shift) & 0xFF) - (int)((expected >> shift) & 0xFF)) > slack) return false;
        return true;
    }
}
