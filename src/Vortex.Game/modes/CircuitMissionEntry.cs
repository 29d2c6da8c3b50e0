namespace Vortex.Game;

/// <summary>One race of the circuit ladder as content/missions-circuit.json describes it.</summary>
public sealed record CircuitMissionEntry
{
    /// <summary>Unique; also the profile key that records the win, so it must not be any other key.</summary>
    public string Name { get; init; } = "";
    public string Title { get; init; } = "";
    public int Reward { get; init; }
    /// <summary>Catalogue index of the opponent's car.</summary>
    public int Enemy { get; init; }
    /// <summary>The circuit the race is run on.</summary>
    public string Track { get; init; } = "Track1";
}
