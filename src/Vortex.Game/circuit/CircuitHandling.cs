namespace Vortex.Game;

/// <summary>
/// How a catalogue car drives on a circuit: its tier's entry of the "circuit" table in content/cars.json,
/// with the top speed and the gear spread taken from the car's own drag gear caps.
/// </summary>
public sealed record CircuitHandling
{
    /// <summary>Top speed in km/h per unit of the car's top drag gear cap.</summary>
    public float SpeedFactor { get; init; } = 2.9f;
    /// <summary>Peak engine torque, newton-metres.</summary>
    public float Torque { get; init; } = 300f;
    /// <summary>Tyre friction coefficient at the peak of the curve.</summary>
    public float Grip { get; init; } = 1.15f;
    /// <summary>Newtons pressing the car down per (m/s)².</summary>
    public float Downforce { get; init; } = 1f;
    public float Mass { get; init; } = 1200f;
    /// <summary>Newton-metres per wheel at full brake.</summary>
    public float BrakeTorque { get; init; } = 1400f;

    static CircuitHandling[]? tiers;

    /// <summary>The table in the catalogue's file, by tier; read once per run.</summary>
    public static IReadOnlyList<CircuitHandling> Tiers => tiers ??= Load();

    /// <summary>The handling of <paramref name="car"/>: its tier's, clamped into the table.</summary>
    public static CircuitHandling Of(CatalogueCar car) => Tiers[Math.Clamp(car.Tier, 1, Tiers.Count) - 1];

    /// <summary>Top speed in km/h of <paramref name="car"/>, before upgrades.</summary>
    public float TopSpeed(CatalogueCar car) => SpeedFactor * (car.GearSpeed.Length > 0 ? car.GearSpeed[^1] : 50);

    static CircuitHandling[] Load()
    {
        var table = ContentFiles.Load<Document>(CarCatalogue.File).Circuit;
        return table is { Length: > 0 } ? table : throw new InvalidDataException($"{CarCatalogue.File} has no circuit handling table");
    }

    sealed record Document
    {
        public CircuitHandling[]? Circuit { get; init; }
    }
}
