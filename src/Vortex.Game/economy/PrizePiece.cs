namespace Vortex.Game;

/// <summary>One piece of the prize wheel: what it shows, what it pays and how likely it is.</summary>
public sealed record PrizePiece
{
    public string Icon { get; init; } = "coin";
    public string Label { get; init; } = "";
    public int Amount { get; init; }
    /// <summary>Relative chance against the other pieces' weights; 0 never wins.</summary>
    public float Chance { get; init; } = 1f;
}
