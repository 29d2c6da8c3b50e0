namespace Vortex.Desktop.Tests;

public sealed class ShowroomWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string[] Arguments(params string[] more) => ["--profile", Path.Combine(folder, "profile.db"), "--scene", "Showroom", .. more];

    [XvfbFact]
    public void The_showroom_screenshot_is_a_real_picture_of_sky_above_and_road_below()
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
