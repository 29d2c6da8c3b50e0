namespace Vortex.Game;

/// <summary>The numbers of a drag race's staging, from content/roads/dragcity-staging.json: intro shots, countdown, finish camera, pickups.</summary>
public sealed record DragRaceStaging
{
    public const string File = "roads/dragcity-staging.json";

    public int CountMax { get; init; }
    public int Scenario { get; init; }
    public float[] CineCamTime { get; init; } = [];
    public Shot[] Shots { get; init; } = [];
    public float FollowAboveRoof { get; init; }
    public FinishCamera FinishCam { get; init; } = new();
    public float FinishTriggerDepth { get; init; }
    public float FinishTriggerHeight { get; init; }
    public Pickup[] Pickups { get; init; } = [];
    public Pickup[] DeliveryPickups { get; init; } = [];

    public static DragRaceStaging Load() => ContentFiles.Load<DragRaceStaging>(File);

    /// <summary>A camera placed at <see cref="Offset"/> in the player car's own axes, watching the car.</summary>
    public sealed record Shot
    {
        public float[] Offset { get; init; } = [];
        public float FieldOfView { get; init; }
        public Vector3 OffsetVector => new(Offset[0], Offset[1], Offset[2]);
    }

    public sealed record FinishCamera
    {
        public float PastLine { get; init; }
        public float Side { get; init; }
        public float Height { get; init; }
        public float FieldOfView { get; init; }
    }

    /// <summary>A pickup <see cref="At"/> metres past the start line; <see cref="Kind"/> is "cash", "health" or "points".</summary>
    public sealed record Pickup
    {
        public float At { get; init; }
        public string Kind { get; init; } = "";
    }
}
