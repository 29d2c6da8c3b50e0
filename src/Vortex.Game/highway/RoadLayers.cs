namespace Vortex.Game;

/// <summary>
/// The physics layers of the cars on a race road. Traffic reacts to a hit from a racer's collider and
/// nothing else; the AI's look-ahead ray looks for traffic on its own layer.
/// </summary>
public static class RoadLayers
{
    public const int Player = 13;
    public const int Traffic = 14;
    public const int Enemy = 17;

    public static bool IsRacer(int layer) => layer is Player or Enemy;
}
