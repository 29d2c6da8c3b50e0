namespace Vortex.Game;

/// <summary>One race of the drag ladder as content/missions-drag.json describes it.</summary>
public sealed record DragMissionEntry
{
    /// <summary>Unique; also the profile key that records the win, so it must not be any other key.</summary>
    public string Name { get; init; } = "";
    public string Title { get; init; } = "";
    /// <summary>The line shown on the race's intro panel.</summary>
    public string Tagline { get; init; } = "";
    public int Reward { get; init; }
    /// <summary>The car tier the race demands.</summary>
    public int Tier { get; init; }
    /// <summary>The opponent's rating.</summary>
    public int RequiredPR { get; init; }
    /// <summary>Catalogue index of the opponent's car.</summary>
    public int Rival { get; init; }
    public bool Cop { get; init; }
    public bool Delivery { get; init; }
    /// <summary>How well the opponent shifts ("Easy", "Medium" or "Boss"); empty leaves it to the race scene.</summary>
    public string Difficulty { get; init; } = "";
    /// <summary>The race scene.</summary>
    public string Scene { get; init; } = "";
}
