namespace Vortex.Game;

/// <summary>Sums of stored counters that stop at the ends of an int instead of wrapping to the other sign.</summary>
public static class Counter
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
