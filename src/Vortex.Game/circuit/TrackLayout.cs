namespace Vortex.Game;

/// <summary>
/// One circuit from content/tracks/: its control points (x, z in metres, closed, the start line on the
/// first), road width, laps, checkpoints, the opponent's strength, its theme and its colours.
/// </summary>
public sealed record TrackLayout
{
    public const float LeastWidth = 10f, MostWidth = 14f;

    public string Name { get; init; } = "";
    public string Title { get; init; } = "";
    /// <summary>"city", "coast", "snow" or "test": which scenery stands round the road.</summary>
    public string Theme { get; init; } = "test";
    public float Width { get; init; } = 12f;
    public int Laps { get; init; } = 2;
    public int Checkpoints { get; init; } = 10;
    /// <summary>0..1: how close to the limit the opponent drives.</summary>
    public float AiStrength { get; init; } = 0.85f;
    public float[][] Points { get; init; } = [];
    public TrackLook Look { get; init; } = new();
    public int Seed { get; init; } = 1;

    public float HalfWidth => Width / 2f;

    public static TrackLayout Load(string name)
    {
        var layout = ContentFiles.Load<TrackLayout>(Path.Combine("tracks", name + ".json"));
        return layout.Checked(name + ".json");
    }

    /// <summary>Content is shipped with the game; a layout that cannot make a circuit is refused with one clear line.</summary>
    TrackLayout Checked(string source)
    {
        if (Points.Length < 4 || Points.Any(p => p.Length != 2)) throw new InvalidDataException($"{source}: a circuit needs at least four (x, z) points");
        if (Laps < 1 || Checkpoints < 3) throw new InvalidDataException($"{source}: needs at least one lap and three checkpoints");
        return this with { Width = Math.Clamp(Width, LeastWidth, MostWidth), AiStrength = Math.Clamp(AiStrength, 0f, 1f) };
    }
}
