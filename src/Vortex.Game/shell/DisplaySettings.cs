using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The desktop's own display choices, kept in the profile beside the game's settings: full screen or a window,
/// waiting for the display's refresh, and a cap on the frame rate (0: as fast as the display shows). Nothing is
/// stored until the player chooses, so the command line's choice holds on a profile that never changed them.
/// </summary>
public static class DisplaySettings
{
    public const string WindowModeKey = "WindowMode", VSyncKey = "VSync", FrameCapKey = "FrameCap";
    public const string Windowed = "Windowed", FullScreen = "FullScreen";

    /// <summary>The caps the settings screen steps through; 0 is none.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, 144];

    /// <summary>Puts every stored choice into effect; a scene's quality manager does it as the launch starts.</summary>
    public static void ApplyStored()
    {
        if (PlayerPrefs.HasKey(WindowModeKey)) Screen.FullScreen = PlayerPrefs.GetString(WindowModeKey) == FullScreen;
        if (PlayerPrefs.HasKey(VSyncKey)) WindowSettings.VSync = PlayerPrefs.GetInt(VSyncKey) == 1;
        if (PlayerPrefs.HasKey(FrameCapKey)) Application.TargetFrameRate = CapOrNone(PlayerPrefs.GetInt(FrameCapKey));
    }

    public static void SetFullScreen(bool fullScreen)
    {
        Screen.FullScreen = fullScreen;
        PlayerPrefs.SetString(WindowModeKey, fullScreen ? FullScreen : Windowed);
    }

    public static void SetVSync(bool on)
    {
        WindowSettings.VSync = on;
        PlayerPrefs.SetInt(VSyncKey, on ? 1 : 0);
    }

    public static int FrameCap => PlayerPrefs.HasKey(FrameCapKey) ? PlayerPrefs.GetInt(FrameCapKey) : 0;

    /// <summary>Stores and applies a cap; one that is not among <see cref="FrameCaps"/> means none.</summary>
    public static void SetFrameCap(int cap)
    {
        int kept = Array.IndexOf(FrameCaps, cap) >= 0 ? cap : 0;
        PlayerPrefs.SetInt(FrameCapKey, kept);
        Application.TargetFrameRate = CapOrNone(kept);
    }

    static int CapOrNone(int cap) => Array.IndexOf(FrameCaps, cap) > 0 ? cap : -1;
}
