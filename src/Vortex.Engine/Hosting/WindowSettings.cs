namespace Vortex.Engine;

/// <summary>
/// How the player wants the window paced, for the desktop host to honour: whether to wait for the display's
/// refresh. Full screen is <see cref="Screen.FullScreen"/> and the frame-rate cap <see cref="Application.TargetFrameRate"/>.
/// </summary>
public static class WindowSettings
{
    public static bool VSync { get; set; } = true;
}
