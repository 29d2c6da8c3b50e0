namespace Vortex.Desktop.Tests;

public sealed class DragCityWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void The_race_HUD_is_drawn_over_the_street()
    {
        var shot = Path.Combine(folder, "dragcity.png");
        var run = GameRun.Start(display, "--profile", Path.Combine(folder, "profile.db"), "--scene", "DragCity",
            "--screenshot", shot, "--screenshot-at", "1", "--exit-after", "1.5");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());

        var image = PngImage.Read(shot);
        // The tachometer stands 40 units in from the bottom-right corner: its dial is near black, and the
        // revving arc at rest (a fifth of the ring, clockwise from the bottom) passes half-way down its lower-left.
        Assert.True(Brightness(image[1130, 560]) < 40, $"dial pixel is {image[1130, 560]:X6}");
        Assert.True(Near(image[1004, 615], 0x90A4AE), $"revving arc pixel is {image[1004, 615]:X6}");
        Assert.True(image.DistinctColors(0, image.Height) > 500, "a blank or flat picture");
    }

    static int Brightness(uint rgb) => (int)(((rgb >> 16) & 0xFF) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF)) / 3;

    static bool Near(uint rgb, uint expected)
    {
        for (int shift = 0; shift <= 16; shift += 8)
            if (Math.Abs((int)((rgb >> shift) & 0xFF) - (int)((expected >> shift) & 0xFF)) > 12) return false;
        return true;
    }
}
