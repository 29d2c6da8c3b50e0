namespace Vortex.Engine.Raylib;

/// <summary>How the desktop window runs: its size, full screen, and the unattended screenshot and bench modes.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>Write a PNG here once <see cref="ScreenshotAt"/> seconds of game time have passed.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAt { get; init; } = 3;
    /// <summary>Run uncapped (no vertical sync, no frame-rate cap unless <see cref="FrameRateCap"/> sets one) and print frame-time figures at exit.</summary>
    public bool Bench { get; init; }
    /// <summary>
    /// Frames a second the window draws at most, over whatever the game or its settings ask (0: no cap at all);
    /// null leaves it to them, within the display's refresh rate.
    /// </summary>
    public int? FrameRateCap { get; init; }
    public string Title { get; init; } = "Vortex Racing";
}
