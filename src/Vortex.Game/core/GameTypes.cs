namespace Vortex.Game;

/// <summary>The values of <see cref="GameManager.GameType"/>.</summary>
public static class GameTypes
{
    /// <summary>A circuit mission.</summary>
    public const string Mission = "Mission";
    public const string Drag = "Drag";
    /// <summary>A time trial or a test drive.</summary>
    public const string TimeTrial = "TimeTrial";
    /// <summary>A lobby race.</summary>
    public const string Multiplayer = "Multiplayer";
    /// <summary>A race whose pause menu offers a skip button instead of the main-menu button.</summary>
    public const string Welcome = "Welcome";
}
