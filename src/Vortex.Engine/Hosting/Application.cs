namespace Vortex.Engine;

/// <summary>App-wide requests the host carries out: quitting, opening pages, frame pacing.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// What the process reports when it ends, however it ends: 0 unless the game said otherwise. A scripted run
    /// sets a failure here as it starts and clears it once it has done its job.
    /// </summary>
    public static int ExitCode { get; set; }

    /// <summary>
    /// The frame rate the game aims at. A window never draws faster than its display shows, so a rate above the
    /// display's refresh (the 300 a fast phone may be unlocked to) means as fast as the display shows.
    /// </summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>
    /// Frames a second the player allows at most, from the settings; 0: no cap of their own, the display's refresh
    /// rate holds. Unlike <see cref="TargetFrameRate"/> it may stand above the refresh rate (vertical sync off).
    /// </summary>
    public static int FrameRateCap { get; set; }
    /// <summary>The last page the game asked to open; the desktop host opens it in the browser.</summary>
    public static string? LastOpenedUrl { get; private set; }
    public static Action<string>? UrlOpener { get; set; }

    public static void Quit() => Quit(0);

    /// <summary>Ends the run at the end of this frame; a scripted run reports its verdict through <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode)
    {
        QuitRequested = true;
        ExitCode = exitCode;
        Log.Info(exitCode == 0 ? "Application quit requested" : $"Application quit requested with exit code {exitCode}");
    }

    public static void OpenURL(string url)
    {
        LastOpenedUrl = url;
        UrlOpener?.Invoke(url);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        ExitCode = 0;
        LastOpenedUrl = null;
        TargetFrameRate = -1;
        FrameRateCap = 0;
    }
}
