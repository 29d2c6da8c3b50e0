namespace Vortex.Engine;

/// <summary>The window as the game sees it; the host keeps the size current. Headless runs report 1280x720.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;
    public static int Height { get; internal set; } = 720;

    /// <summary>Asks the host for full screen (true) or a window; the host applies it at the next frame.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Seconds of no input before the device may dim; desktop hosts ignore it.</summary>
    public static int SleepTimeout { get; set; } = -1;

    internal static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
