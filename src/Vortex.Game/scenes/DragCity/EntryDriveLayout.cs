namespace Vortex.Game;

/// <summary>How the drag cars roll in from the side street: the turn's geometry and the entry drive's tuning.</summary>
public sealed record EntryDriveLayout
{
    public float TurnCentreX { get; init; }
    public float TurnEndZ { get; init; }
    public float StreetRun { get; init; }
    public string StreetColor { get; init; } = "";
    public float Acceleration { get; init; }
    public float MaxSpeed { get; init; }
    public float SteerSpeed { get; init; }
    public float SmokeAhead { get; init; }
    /// <summary>The fraction of the turn after which the front wheels come back straight.</summary>
    public float StraightenAt { get; init; }
    public float CarMass { get; init; }
    public float WheelSuspension { get; init; }
    public float ForwardStiffness { get; init; }
    public float SidewaysStiffness { get; init; }

    /// <summary>Radius of the turn that ends in the lane at <paramref name="laneX"/>.</summary>
    public float TurnRadius(float laneX) => laneX - TurnCentreX;
}
