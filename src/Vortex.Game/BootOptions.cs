using Vortex.Engine;

namespace Vortex.Game;

/// <summary>What the command line asks of one run of the game.</summary>
public sealed record BootOptions
{
    /// <summary>The profile database; null means the user's data directory.</summary>
    public string? ProfilePath { get; init; }
    /// <summary>A store to play on instead of the profile file, such as a memory store in tests.</summary>
    public IPreferenceStore? Store { get; init; }
    public int? Seed { get; init; }
    /// <summary>A scene to open directly instead of the splash.</summary>
    public string? Scene { get; init; }
    public string? Autoplay { get; init; }
}
