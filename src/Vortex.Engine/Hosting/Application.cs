namespace Vortex.Engine;

/// <summary>App-wide requests the host carries out: quitting, opening pages, frame pacing.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }
    public static int TargetFrameRate { get; set; } = -1;
    /// <summary>The last page the game asked to open; the desktop host opens it in the browser.</summary>
    public static string? LastOpenedUrl { get; private set; }
    public static Action<string>? UrlOpener { get; set; }

    public static void Quit()
    {
        QuitRequested = true;
        Log.Info("Application quit requested");
    }

    public static void OpenURL(string url)
    {
        LastOpenedUrl = url;
        UrlOpener?.Invoke(url);
    }

    internal static void Reset()
    {
        QuitRequested = false;
        LastOpenedUrl = null;
        TargetFrameRate = -1;
    }
}
