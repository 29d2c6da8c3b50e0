namespace Vortex.Desktop.Tests;

public sealed class AutoplayWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void The_perfect_autoplay_wins_a_drag_race_in_the_window_and_ends_on_the_finish_menu()
    {
        var shot = Path.Combine(folder, "finish.png");
        // The screenshot time lies past any race, so the picture is the run's last frame: the finish menu.
        var run = GameRun.Start(display, "--profile", Path.Combine(folder, "profile.db"), "--autoplay", "drag-perfect",
            "--screenshot", shot, "--screenshot-at", "600");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());
        Assert.Matches(@"(?m)^autoplay drag-perfect: won the race in \d\d:\d\d:\d\d ", run.Output);

        var image = PngImage.Read(shot);
        // "YOU WIN!" in the perfect zone's green across the upper middle of the card, the orange race-again button below.
        Assert.True(Count(image, 0x00E676, 440, 200, 840, 320) > 2000, "no green headline");
        Assert.True(Count(image, 0xFF6D00, 260, 480, 1020, 640) > 3000, "no race-again button");
    }

    static int Count(PngImage image, uint colour, int left, int top, int right, int bottom)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (Near(image[x, y], colour)) n++;
        return n;
    }

    static bool Near(uint rgb, uint expected)
    {
        for (int shift = 0; shift <= 16; shift += 8)
            if (Math.Abs((int)((rgb >> shift) & 0xFF) - (int)((expected >> shift) & 0xFF)) > 24) return false;
        return true;
    }
}
