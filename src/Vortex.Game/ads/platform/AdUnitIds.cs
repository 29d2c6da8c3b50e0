namespace Vortex.Game;

/// <summary>One ad unit's identifiers: the one live players see and the one used while testing.</summary>
public sealed record AdUnitIds
{
    public string Production { get; init; } = "";
    public string Test { get; init; } = "";
}
