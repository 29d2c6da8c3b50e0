namespace Vortex.Game;

/// <summary>The numbers of the DragCity opponent and of the race score on the HUD, from content/roads/dragcity-race.json.</summary>
public sealed record DragCityRaceSettings
{
    public const string File = "roads/dragcity-race.json";

    public int Lane { get; init; }
    /// <summary>"Easy", "Medium" or "Boss".</summary>
    public string Difficulty { get; init; } = "";
    public float FrontRange { get; init; }
    public float FillSpeed { get; init; }
    public float BarStart { get; init; }

    public static DragCityRaceSettings Load() => ContentFiles.Load<DragCityRaceSettings>(File);
}
