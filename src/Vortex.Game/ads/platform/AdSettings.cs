namespace Vortex.Game;

/// <summary>
/// How the stand-in ad platform behaves and which ad units the game asks it for, read from content/ads/ads.json.
/// Every ad unit has a production and a test identifier; the game's own switches pick one.
/// </summary>
public sealed record AdSettings
{
    public const string File = "ads/ads.json";

    public AdUnitIds Interstitial { get; init; } = new();
    public AdUnitIds Banner { get; init; } = new();
    public AdUnitIds Rewarded { get; init; } = new();
    public AdUnitIds TestDriveRewarded { get; init; } = new();

    /// <summary>Whether the ad units use their test identifiers.</summary>
    public bool IsTest { get; init; } = true;

    /// <summary>A load answers after a random time between these two, in real seconds.</summary>
    public float LoadSecondsMin { get; init; } = 0.3f;
    public float LoadSecondsMax { get; init; } = 1.2f;
    /// <summary>Every load fails: no fill at all, to see the game without ads.</summary>
    public bool FailAllLoads { get; init; }
    /// <summary>The share of loads that fail, drawn from <see cref="Seed"/>.</summary>
    public float FailureRate { get; init; }
    /// <summary>Seeds the load times and failures; 0 takes a fresh seed every run, so no run always misses the same ad.</summary>
    public int Seed { get; init; }

    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public float InterstitialCloseSeconds { get; init; } = 3f;
    /// <summary>Real seconds a rewarded video runs before it grants its reward.</summary>
    public float VideoSeconds { get; init; } = 6f;

    public static AdSettings Load() => ContentFiles.Load<AdSettings>(File).Checked();

    /// <summary>Settings out of range are brought back in with one line, so a typo in the file cannot stall every load.</summary>
    public AdSettings Checked()
    {
        float min = Math.Max(0f, LoadSecondsMin), max = Math.Max(min, LoadSecondsMax);
        float rate = Math.Clamp(FailureRate, 0f, 1f);
        var fixedUp = this with
        {
            LoadSecondsMin = min,
            LoadSecondsMax = max,
            FailureRate = rate,
            InterstitialCloseSeconds = Math.Max(0f, InterstitialCloseSeconds),
            VideoSeconds = Math.Max(0.5f, VideoSeconds),
        };
        if (fixedUp != this) Vortex.Engine.Log.Warning($"{File}: load times, failure rate or ad lengths out of range; clamped");
        return fixedUp;
    }
}
