using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Keeps the graphics quality for the whole launch: applies the stored choice once, on its first frame, and
/// switches level when a quality toggle asks. High, Medium and Low are the engine's levels 4, 1 and 0; the
/// toggles write the choice, so a fresh profile runs at High without anything stored.
/// </summary>
public class QualityManager : Behaviour
{
    public const string ObjectName = "QualityManager";
    public const string High = "High", Medium = "Medium", Low = "Low";
    public const int HighLevel = 4, MediumLevel = 1, LowLevel = 0;

    public string Quality = High;

    /// <summary>Makes the launch's quality manager unless a scene before has.</summary>
    public static void Ensure()
    {
        if (GameObject.Find(ObjectName) is not null) return;
        new GameObject(ObjectName).AddComponent<QualityManager>();
    }

    protected override void Awake() => GameObject.SurvivesSceneLoad = true;

    protected override void Start()
    {
        Quality = PlayerPrefs.HasKey(ProfileKeys.Quality) ? PlayerPrefs.GetString(ProfileKeys.Quality) : High;
        if (LevelOf(Quality) is int level) QualitySettings.SetQualityLevel(level);
        DisplaySettings.ApplyStored();
    }

    public void SetHighQuality() => QualitySettings.SetQualityLevel(HighLevel);
    public void SetMediumQuality() => QualitySettings.SetQualityLevel(MediumLevel);
    public void SetLowQuality() => QualitySettings.SetQualityLevel(LowLevel);

    static int? LevelOf(string quality) => quality switch
    {
        High => HighLevel,
        Medium => MediumLevel,
        Low => LowLevel,
        _ => null,
    };
}
