/*
 * Runs the program from arguments to exit code. Parsing and help come first, then the verbs, which
 * finish without booting the game, and then a run on either the headless host or the desktop
 * window. Code 2 means the request was refused, 1 that the run could not go ahead, and otherwise
 * the command or the game supplies the code.
 */
using Vortex;
using Vortex.Engine;
using Vortex.Engine.Raylib;
using Vortex.Game;

var options = CommandLine.Parse(args, out var error);
if (error is not null) return Refuse(error);
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

// Log lines go to standard error, which leaves standard output to results such as the exported
// JSON.
Log.Sink = line => Console.Error.WriteLine(line);
// Declared outside the try so that the last catch can name the path.
string profilePath = options.ProfilePath ?? ProfileLocation.DefaultPath;
try
{
    if (options.Verbs is ["profile", ..]) return ProfileCommand.Run(options.Verbs, profilePath);
    if (options.Verbs is ["sounds", "export", var folder]) return SoundExport.WriteAll(folder, Console.Out);
    // Also catches a known verb in the wrong shape: "sounds export" without a folder matches
    // neither pattern above.
    if (options.Verbs.Count > 0) return Refuse($"unknown command '{options.Verbs[0]}'");

    var boot = new BootOptions { ProfilePath = profilePath, Seed = options.Seed, Scene = options.Scene, Autoplay = options.Autoplay };
    if (VortexGame.Problem(boot) is { } problem) return Refuse(problem);

    if (options.Headless)
    {
        // Without --seed the host gets 1, while the boot options still carry null.
        var host = new HeadlessHost(options.Seed ?? 1);
        VortexGame.Boot(host, boot);
        // A scripted player ends its own run; anything else gets ten seconds unless told otherwise.
        host.Run(options.ExitAfter ?? (options.Autoplay is null ? 10 : null));
        VortexGame.Shutdown();
        return Application.ExitCode;
    }

    if (!DesktopHost.CanOpenWindow(out var noWindow))
    {
        Console.Error.WriteLine($"vortex: {noWindow}; run it on a desktop, under Xvfb, or with --headless.");
        return 1;
    }
    // Skipped in full screen, and when the display's size is not known.
    if (!options.Fullscreen && DesktopHost.DisplaySize() is { } display && options.CheckFits(display) is { } tooLarge) return Refuse(tooLarge);

    var window = new DesktopOptions
    {
        Width = options.Width,
        Height = options.Height,
        Fullscreen = options.Fullscreen,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotAt = options.ScreenshotAt,
        Bench = options.Bench,
        FrameRateCap = options.FrameRateCap,
    };
    // Disposed only when the return below leaves the try block, so UiPainter and the audio device
    // are shut down while the host still exists.
    using var desktop = new DesktopHost(window);
    Input.Install(new RaylibInputSource());
    desktop.Overlays.Add(UiPainter.Paint);
    RaylibAudioDevice.Install();
    VortexGame.Boot(desktop, boot);
    desktop.Run(options.ExitAfter);
    UiPainter.Unload();
    VortexGame.Shutdown();
    RaylibAudioDevice.Shutdown();
    // A failure reported by the window host wins over the game's own code.
    return desktop.ExitCode != 0 ? desktop.ExitCode : Application.ExitCode;
}
catch (Exception e) when (e is ContentException or InvalidDataException)
{
    // Content ships with the game: a file that does not read is named with its field, and nothing else is said.
    Console.Error.WriteLine($"vortex: {e.Message}");
    return 1;
}
catch (Exception e) when (e is ProfileInUseException or ProfileRefusedException)
{
    Console.Error.WriteLine($"vortex: {e.Message}. Nothing was changed.");
    return 1;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
{
    Console.Error.WriteLine($"vortex: cannot use the profile {profilePath}: {e.Message}");
    return 1;
}

// Adds the full stop and the help hint, so messages passed in should end without punctuation.
static int Refuse(string problem)
{
    Console.Error.WriteLine($"vortex: {problem}. Try --help.");
    return 2;
}
