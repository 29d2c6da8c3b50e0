namespace Vortex.Game;

/// <summary>The race controls whose key the player can choose.</summary>
public enum RaceKey
{
    Gas,
    Handbrake,
    Shift,
    Nitro,
}
