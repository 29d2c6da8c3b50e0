namespace Vortex.Game;

/// <summary>The numbers of the drag race controls, from content/dragcontrols.json.</summary>
public sealed record DragControlsLayout
{
    public const string File = "dragcontrols.json";

    /// <summary>Seconds the shift button stays locked after a press.</summary>
    public float ShiftDelay { get; init; }
    /// <summary>Nitro bar fill drained per second.</summary>
    public float NosFillSpeed { get; init; }
    /// <summary>Screen pixels a swipe must exceed sideways.</summary>
    public float SwipeRange { get; init; }
    public float TapRange { get; init; }
    /// <summary>Metres past the start line where lane changes begin.</summary>
    public float LaneZone { get; init; }
    public float LaneZoneDepth { get; init; }
    public int KickCount { get; init; }
    public float KickSpeed { get; init; }

    public static DragControlsLayout Load() => ContentFiles.Load<DragControlsLayout>(File);
}
