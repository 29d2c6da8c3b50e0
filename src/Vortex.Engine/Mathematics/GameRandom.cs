namespace Vortex.Engine;

/// <summary>
/// The game's random source. Integer ranges exclude the upper bound; float ranges include both ends.
/// Seeded by the host so a run can be replayed.
/// </summary>
public static class GameRandom
{
    const int FloatSteps = 1 << 24;
    static Random source = new(Environment.TickCount);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>An integer in [min, max); max ≤ min gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float min, float max) => Between(min, max, Value);

    /// <summary>The point <paramref name="unit"/> of the way from min to max; 0 and 1 give the bounds exactly.</summary>
    internal static float Between(float min, float max, float unit)
    {
        if (unit >= 1f) return max;
        float v = min + (max - min) * unit;
        // Rounding can carry a draw just past the far bound.
        return min <= max ? MathF.Min(v, max) : MathF.Max(v, max);
    }

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;
}
