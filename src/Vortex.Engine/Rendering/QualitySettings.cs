namespace Vortex.Engine;

/// <summary>
/// Graphics quality levels 0 (Very Low) to 4 (Ultra): how far cameras draw, how many lamps light a
/// surface, how small on screen distant things drop to their low detail, how dense particle effects are and how much edge smoothing the window asks for.
/// Edge smoothing (multisampling) is fixed when the window opens, so a change of level applies it on the
/// next start; the desktop host leaves it off on software GL, where it would double the frame time.
/// </summary>
public static class QualitySettings
{
    public const int HighestLevel = 4;

    static readonly string[] names = ["Very Low", "Low", "Medium", "High", "Ultra"];
    static readonly float[] drawDistances = [0.35f, 0.5f, 0.7f, 0.85f, 1f];
    static readonly int[] lampCounts = [0, 1, 2, 4, 4];
    static readonly float[] particleDensities = [0.25f, 0.5f, 0.75f, 1f, 1f];
    static readonly float[] lowDetailScreenSizes = [0.3f, 0.25f, 0.2f, 0.16f, 0.12f];
    static readonly int[] multisamples = [0, 0, 0, 4, 4];

    static int level = HighestLevel;
    static int? lampCountOverride;

    public static IReadOnlyList<string> Names => names;

    /// <summary>The current level; values outside 0..4 are clamped.</summary>
    public static int Level
    {
        get => level;
        set
        {
            int clamped = Math.Clamp(value, 0, HighestLevel);
            lampCountOverride = null;
            if (clamped == level) return;
            level = clamped;
            Changed?.Invoke();
        }
    }

    public static string LevelName => names[level];

    public static int GetQualityLevel() => level;
    public static void SetQualityLevel(int newLevel) => Level = newLevel;

    /// <summary>Raised after the level changes.</summary>
    public static event Action? Changed;

    /// <summary>Fraction of each camera's far clip distance that is drawn.</summary>
    public static float DrawDistance => drawDistances[level];

    /// <summary>Lamps (point lights) that light one surface; settable until the level next changes (mirrors turn them off while they render).</summary>
    public static int PixelLightCount
    {
        get => lampCountOverride ?? lampCounts[level];
        set => lampCountOverride = Math.Max(0, value);
    }

    /// <summary>Scales particle emission rates and particle budgets.</summary>
    public static float ParticleDensity => particleDensities[level];

    /// <summary>Below this height on screen (a fraction of the screen's) renderers with a low-detail mesh draw that instead.</summary>
    public static float LowDetailScreenSize => lowDetailScreenSizes[level];

    /// <summary>Samples per pixel the window asks for when it opens (0: off).</summary>
    public static int AntiAliasing => multisamples[level];
}
