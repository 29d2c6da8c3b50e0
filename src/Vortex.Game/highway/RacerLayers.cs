namespace Vortex.Game;

/// <summary>The physics layers of the two drag cars' colliders; traffic reacts to a hit from these and nothing else.</summary>
public static class RacerLayers
{
    public const int Player = 13;
    public const int Enemy = 17;

    public static bool IsRacer(int layer) => layer is Player or Enemy;
}
