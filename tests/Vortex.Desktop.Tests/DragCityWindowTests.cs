/*
 * Runs the game on the DragCity scene in a virtual display, lets it save a screenshot two seconds
 * in, and checks the picture's pixels. GameRun.Start blocks until the game has quit, so the file
 * can be read straight afterwards. Profile and picture live in a temporary folder that Dispose
 * deletes after the test.
 */
namespace Vortex.Desktop.Tests;

public sealed class DragCityWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void The_race_HUD_is_drawn_over_the_street()
    {
        var shot = Path.Combine(folder, "dragcity.png");
        // While the intro card waits for its continue button the tachometer already stands in its corner.
        var run = GameRun.Start(display, "--profile", Path.Combine(folder, "profile.db"), "--scene", "DragCity",
            "--screenshot", shot, "--screenshot-at", "2", "--exit-after", "2.5");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());

        var image = PngImage.Read(shot);
        // The tachometer stands 40 units in from the bottom-right corner with a near-black dial.
        Assert.True(Brightness(image[1130, 560]) < 40, $"dial pixel is {image[1130, 560]:X6}");
        // The box spans x 1060 to 1119 and y 440 to 519.
        Assert.True(CountBright(image, 1060, 440, 60, 80) > 100, "no gear digit on the dial");
        Assert.True(image.DistinctColors(0, image.Height) > 500, "a blank or flat picture");
    }

    static int CountBright(PngImage image, int left, int top, int width, int height)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                if (Brightness(image[x, y]) > 220) count++;
        return count;
    }

    /// <summary>
    /// Plain mean of the three channels, rounded down: 0xFF8000 gives (255 + 128 + 0) / 3 = 127.
    /// </summary>
    static int Brightness(uint rgb) => (int)(((rgb >> 16) & 0xFF) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF)) / 3;
}
