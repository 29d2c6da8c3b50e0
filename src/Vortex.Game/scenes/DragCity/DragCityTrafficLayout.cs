namespace Vortex.Game;

/// <summary>The traffic and entry drive of the DragCity scene, from content/roads/dragcity-traffic.json.</summary>
public sealed record DragCityTrafficLayout
{
    public const string File = "roads/dragcity-traffic.json";

    public TrafficVehicleEntry[] Traffic { get; init; } = [];
    public TrafficVehicleEntry[] Police { get; init; } = [];
    /// <summary>Start percent of car i of either list along the road.</summary>
    public float[] StartPercents { get; init; } = [];
    public float PoliceLaneTime { get; init; }
    public Dictionary<string, float> Masses { get; init; } = new();
    public float Drag { get; init; }
    public int ChatterClips { get; init; }
    public float SirenVolume { get; init; }
    public EntryDriveLayout Entry { get; init; } = new();

    public static DragCityTrafficLayout Load() => ContentFiles.Load<DragCityTrafficLayout>(File);
}
