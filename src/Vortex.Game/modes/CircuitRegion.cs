namespace Vortex.Game;

/// <summary>A map region of the circuit ladder: its title and which of the three locks keeps it shut.</summary>
public sealed record CircuitRegion
{
    public string Title { get; init; } = "";
    /// <summary>"isVienec", "isRio", "isIceland", or empty for a region that is always open.</summary>
    public string Lock { get; init; } = "";
}
