namespace Vortex.Game;

/// <summary>The loading screens' tips, from content/tips.json.</summary>
public sealed record LoadingTips
{
    public const string File = "tips.json";

    public string[] Tips { get; init; } = [];

    static LoadingTips? shared;

    /// <summary>Read once per run: every loading screen shows from the same list.</summary>
    public static LoadingTips Shared => shared ??= ContentFiles.Load<LoadingTips>(File);
}
