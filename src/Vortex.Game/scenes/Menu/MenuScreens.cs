namespace Vortex.Game;

/// <summary>Which of the menu's screens it opens on: the hub after the splash, otherwise the screen the player left it on.</summary>
public static class MenuScreens
{
    public const string Hub = "Hub", Career = "Career";

    public static string Current = Career;

    internal static void ResetToLaunchDefaults() => Current = Career;
}
