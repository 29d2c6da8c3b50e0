namespace Vortex.Game;

/// <summary>The numbers of the DragCity scene, from content/roads/dragcity.json. Distances in metres along the road.</summary>
public sealed record DragCityLayout
{
    public const string File = "roads/dragcity.json";

    public float StartArea { get; init; }
    public float Strip { get; init; }
    public float BrakingZone { get; init; }
    /// <summary>The opening of the side street on the left of the road: z from, to. Nothing is built across it.</summary>
    public float[] SideStreet { get; init; } = [];

    /// <summary>Lateral offset of each lane on a car's spline follower.</summary>
    public float[] Lanes { get; init; } = [];
    public int PlayerLane { get; init; }
    public float LaneTime { get; init; }
    public float Shoulder { get; init; }

    public float LaneMarkWidth { get; init; }
    public float LaneMarkDash { get; init; }
    public float LaneMarkGap { get; init; }
    public float KerbWidth { get; init; }
    public float KerbHeight { get; init; }
    public float SidewalkWidth { get; init; }

    public int BuildingSeed { get; init; }
    public float[] BuildingFrontage { get; init; } = [];
    public float[] BuildingDepth { get; init; } = [];
    public float[] BuildingHeight { get; init; } = [];
    public string[] BuildingColors { get; init; } = [];
    public float StreetLightSpacing { get; init; }
    public float StreetLightHeight { get; init; }

    public string SkyTop { get; init; } = "";
    public string SkyHorizon { get; init; } = "";
    public string FogColor { get; init; } = "";
    public float FogStart { get; init; }
    public float FogEnd { get; init; }
    public string Ambient { get; init; } = "";
    public string SunColor { get; init; } = "";
    public float[] SunEuler { get; init; } = [];

    public string RoadColor { get; init; } = "";
    public string LaneMarkColor { get; init; } = "";
    public string StartLineColor { get; init; } = "";
    public string FinishLineColor { get; init; } = "";
    public string[] KerbColors { get; init; } = [];
    public string SidewalkColor { get; init; } = "";

    /// <summary>Tachometer zone colours: early, perfect, late.</summary>
    public string[] ZoneColors { get; init; } = [];
    /// <summary>The gauge's colour before the needle has painted any zone.</summary>
    public string GaugeColor { get; init; } = "";

    /// <summary>Half the width of the carriageway: the outer lanes plus the shoulder.</summary>
    public float HalfRoadWidth => Lanes.Max(Math.Abs) + Shoulder;

    public float RoadLength => StartArea + Strip + BrakingZone;

    /// <summary>Whether something on the left of the road from <paramref name="from"/> to <paramref name="to"/> would stand in the side street.</summary>
    public bool InSideStreet(float from, float to) => SideStreet.Length == 2 && from < SideStreet[1] && to > SideStreet[0];

    public static DragCityLayout Load() => ContentFiles.Load<DragCityLayout>(File);
}
