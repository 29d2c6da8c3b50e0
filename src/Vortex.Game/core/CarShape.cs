namespace Vortex.Game;

/// <summary>
/// The outline a car's model is generated from. Sizes in metres; the cabin and the slopes as fractions
/// of the length, measured from the tail.
/// </summary>
public sealed record CarShape
{
    public float Length { get; init; } = 4.2f;
    public float Width { get; init; } = 1.8f;
    /// <summary>Height of the beltline (top of the doors) above the ground.</summary>
    public float Height { get; init; } = 0.8f;
    /// <summary>Where the glasshouse starts, from the tail.</summary>
    public float CabinStart { get; init; } = 0.25f;
    public float CabinLength { get; init; } = 0.45f;
    /// <summary>Height of the roof above the beltline.</summary>
    public float CabinHeight { get; init; } = 0.45f;
    /// <summary>How far back from the front the bonnet falls away to the nose.</summary>
    public float NoseSlope { get; init; } = 0.2f;
    /// <summary>How far forward from the tail the boot falls away to the rear bumper.</summary>
    public float TailSlope { get; init; } = 0.15f;
    public float WheelRadius { get; init; } = 0.33f;

    /// <summary>How far a wheel of <paramref name="radius"/> turns per metre rolled: once per circumference.</summary>
    public static float WheelDegreesPerMetre(float radius) => 360f / (MathF.Tau * radius);
    /// <summary>"lip", "duck" or "wing".</summary>
    public string SpoilerStyle { get; init; } = "lip";
}
