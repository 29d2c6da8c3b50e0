namespace Vortex.Game;

/// <summary>One vehicle of a road's traffic list: what it looks like and how fast it drives.</summary>
public sealed record TrafficVehicleEntry
{
    /// <summary>One of <see cref="TrafficModelBuilder.Kinds"/>.</summary>
    public string Kind { get; init; } = "";
    public string Paint { get; init; } = "";
    /// <summary>Follow speed along the road, metres per second.</summary>
    public float Speed { get; init; }
}
