namespace Vortex.Game;

/// <summary>The reward chain's card values and the prize wheel's pieces, read from content/rewards.json.</summary>
public sealed record RewardsContent
{
    public const string File = "rewards.json";

    public int[] ChainCoins { get; init; } = [];
    public PrizePiece[] Wheel { get; init; } = [];

    static RewardsContent? shared;
    public static RewardsContent Shared => shared ??= Checked(ContentFiles.Load<RewardsContent>(File));

    /// <summary>The chain has exactly four cards and the wheel needs a piece that can win: a file that says otherwise is a broken build.</summary>
    public static RewardsContent Checked(RewardsContent content)
    {
        if (content.ChainCoins.Length != RewardChain.Cards || content.ChainCoins.Any(coins => coins <= 0))
            throw new InvalidDataException($"{File}: chainCoins needs {RewardChain.Cards} positive amounts");
        if (PrizeWheel.Draw(content.Wheel, 0.5f) < 0 || content.Wheel.Any(piece => piece.Amount < 0 || piece.Chance < 0))
            throw new InvalidDataException($"{File}: the wheel needs a piece with a chance above 0, and no negative amount or chance");
        return content;
    }
}
