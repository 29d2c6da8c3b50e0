using Vortex.Game;

namespace Vortex.Desktop.Tests;

public sealed class ShowroomWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string[] Arguments(params string[] more) => ["--profile", Path.Combine(folder, "profile.db"), "--scene", "Showroom", .. more];

    [XvfbFact]
    public void The_showroom_screenshot_is_a_real_picture_of_sky_above_road_below_and_the_gauge_in_its_corner()
    {
        var shot = Path.Combine(folder, "out.png");
        var run = GameRun.Start(display, Arguments("--screenshot", shot, "--screenshot-at", "2", "--exit-after", "3"));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), run.ToString());

        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int colours = image.DistinctColors(0, image.Height);
        Assert.True(colours > 500, $"only {colours} colours: a blank or flat picture");
        int top = image.DistinctColors(0, image.Height / 2), bottom = image.DistinctColors(image.Height / 2, image.Height);
        Assert.True(top > 20 && bottom > 20, $"top half has {top} colours, bottom half {bottom}: one of them is uniform");

        // The track screen stands left of the road (−X) ahead of the car: the camera looking down the road
        // sees its dark frame top left and bright sky top right. A picture mirrored left to right swaps them.
        double screenCorner = image.Brightness(0, 0, 240, 130), skyCorner = image.Brightness(image.Width - 240, 0, 240, 130);
        Assert.True(screenCorner < skyCorner - 40, $"top left is {screenCorner:0} bright, top right {skyCorner:0}: is the picture mirrored?");

        AssertGaugeIsDrawn(image);
    }

    /// <summary>
    /// The HUD's gauge stands in the bottom-right corner: its rim shows at the top, bottom, left and right of
    /// its circle, and inside the dial the ticks, numbers and needle make a busy patch, not a flat disc.
    /// </summary>
    static void AssertGaugeIsDrawn(PngImage image)
    {
        // The canvas is 1280×720 like the window, measured from the bottom; the picture's rows run from the top.
        var area = ShowroomHud.GaugeArea;
        int left = (int)area.X, top = image.Height - (int)(area.Y + area.Height), size = (int)area.Width;
        uint rim = Rgb(ShowroomHud.RimColor);
        int centre = size / 2, edge = 3;
        foreach (var (name, x, y) in new[] { ("top", centre, edge), ("bottom", centre, size - 1 - edge), ("left", edge, centre), ("right", size - 1 - edge, centre) })
            Assert.True(Near(image, left + x, top + y, rim), $"no rim colour #{rim:X6} at the {name} of the gauge around ({left + x}, {top + y})");

        int colours = DistinctColors(image, left + size / 4, top + size / 4, size / 2, size / 2);
        Assert.True(colours > 200, $"the middle of the gauge has only {colours} colours: the dial is drawn empty");
    }

    static uint Rgb(Vortex.Engine.Color c) => (uint)(Byte(c.r) << 16 | Byte(c.g) << 8 | Byte(c.b));

    static int Byte(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Whether a pixel within two of (<paramref name="x"/>, <paramref name="y"/>) has nearly the colour <paramref name="rgb"/>.</summary>
    static bool Near(PngImage image, int x, int y, uint rgb)
    {
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
            {
                uint p = image[x + dx, y + dy];
                if (Math.Abs((int)(p >> 16 & 0xFF) - (int)(rgb >> 16 & 0xFF)) <= 6
                    && Math.Abs((int)(p >> 8 & 0xFF) - (int)(rgb >> 8 & 0xFF)) <= 6
                    && Math.Abs((int)(p & 0xFF) - (int)(rgb & 0xFF)) <= 6) return true;
            }
        return false;
    }

    static int DistinctColors(PngImage image, int left, int top, int width, int height)
    {
        var seen = new HashSet<uint>();
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++) seen.Add(image[x, y]);
        return seen.Count;
    }

    [XvfbTheory]
    [InlineData("never.png", "5", "before the screenshot time")]
    [InlineData("/proc/vortex/out.png", "0.5", "screenshot failed")]
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_says_why(string file, string at, string complaint)
    {
        var shot = Path.IsPathRooted(file) ? file : Path.Combine(folder, file);
        var run = GameRun.Start(display, Arguments("--screenshot", shot, "--screenshot-at", at, "--exit-after", "1"));
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(complaint, run.Errors);
        Assert.False(File.Exists(shot));
    }
}
