namespace Vortex.Game;

/// <summary>
/// The circuit ladder from content/missions-circuit.json: an ordered list of races that open one at a time,
/// grouped on the map into regions of fourteen. A mission's index is its position in the list.
/// </summary>
public sealed class CircuitLadder
{
    public const string File = "missions-circuit.json";
    public const int MissionsPerRegion = 14;

    static CircuitLadder? shared;

    public required IReadOnlyList<CircuitMissionEntry> Missions { get; init; }
    public required IReadOnlyList<CircuitRegion> Regions { get; init; }

    /// <summary>The ladder the game ships with, read once per run.</summary>
    public static CircuitLadder Shared => shared ??= From(ContentFiles.Load<Document>(File));

    public static CircuitLadder Parse(string json) => From(ContentFiles.Parse<Document>(json, File));

    /// <summary>The missions of one region, with their ladder indexes.</summary>
    public IEnumerable<(int Index, CircuitMissionEntry Mission)> Region(int region)
    {
        int first = region * MissionsPerRegion;
        for (int i = first; i < Math.Min(first + MissionsPerRegion, Missions.Count); i++) yield return (i, Missions[i]);
    }

    static CircuitLadder From(Document document)
    {
        if (document.Missions is not { Length: > 0 } missions) throw new ContentException("content/" + File, "missions", "the ladder lists no missions");
        if (missions.Select(m => m.Name).Distinct().Count() != missions.Length) throw new ContentException("content/" + File, "missions", "two missions share a name");
        return new CircuitLadder { Missions = missions, Regions = document.Regions ?? [] };
    }

    sealed record Document
    {
        public CircuitRegion[]? Regions { get; init; }
        public CircuitMissionEntry[]? Missions { get; init; }
    }
}
