using Vortex;
using Vortex.Engine;
using Vortex.Engine.Raylib;
using Vortex.Game;

var options = CommandLine.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"vortex: {error}. Try --help.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var boot = new BootOptions { ProfilePath = options.ProfilePath, Seed = options.Seed, Scene = options.Scene, Autoplay = options.Autoplay };

if (options.Headless)
{
    var host = new HeadlessHost(options.Seed ?? 1);
    Log.Sink = line => Console.Error.WriteLine(line);
    VortexGame.Boot(host, boot);
    host.Run(options.ExitAfter ?? 10);
    return 0;
}

if (!DesktopHost.CanOpenWindow(out var noWindow))
{
    Console.Error.WriteLine($"vortex: {noWindow}; run it on a desktop, under Xvfb, or with --headless.");
    return 1;
}
Log.Sink = line => Console.Error.WriteLine(line);
var window = new DesktopOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    ScreenshotPath = options.ScreenshotPath,
    ScreenshotAt = options.ScreenshotAt,
    Bench = options.Bench,
};
using (var desktop = new DesktopHost(window))
{
    // Input sampling and audio streaming hook in through desktop.BeforeFrame, the UI painter through desktop.Overlays.
    VortexGame.Boot(desktop, boot);
    desktop.Run(options.ExitAfter);
    return desktop.ExitCode;
}
