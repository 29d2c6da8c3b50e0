namespace Vortex.Engine.Raylib;

/// <summary>How the window's frame-rate limit follows from the display, the player's cap and the game's own target.</summary>
public static class FrameRates
{
    /// <summary>
    /// The player's cap where they set one (it may stand above the display's rate, with vertical sync off), else the
    /// display's refresh rate; lowered to the game's target where that is lower. A target above the refresh rate (a
    /// phone's 300) means as fast as the display shows.
    /// </summary>
    public static int Limit(int displayRefreshRate, int playerCap, int gameTarget)
    {
        int limit = playerCap > 0 ? playerCap : displayRefreshRate;
        return gameTarget > 0 ? Math.Min(limit, gameTarget) : limit;
    }
}
