namespace Vortex.Game;

/// <summary>
/// The coloured bands of one tachometer scale, as gauge fills. Bounds are excluded, and the early and
/// perfect bands need not touch: a fill in the gap between them paints nothing.
/// </summary>
public readonly record struct ShiftZones(float EarlyFrom, float EarlyTo, float PerfectFrom, float PerfectTo)
{
    public const int None = -1, Early = 0, Perfect = 1, Late = 2;

    /// <summary>The scale the needle revs on while the countdown runs.</summary>
    public static readonly ShiftZones Countdown = new(0.513f, 0.535f, 0.535f, 0.59f);

    /// <summary>The scale of the race; the perfect band starts a hair above the end of the early one.</summary>
    public static readonly ShiftZones Race = new(0.662f, 0.731f, 0.7314f, 0.76f);

    public int ZoneOf(float fill) =>
        fill > EarlyFrom && fill < EarlyTo ? Early
        : fill > PerfectFrom && fill < PerfectTo ? Perfect
        : fill > PerfectTo ? Late
        : None;
}
