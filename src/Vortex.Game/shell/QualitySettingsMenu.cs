using Vortex.Engine;

namespace Vortex.Game;

/// <summary>One quality toggle (High, Medium or Low): shows whether it is the stored choice, and when tapped makes it so.</summary>
public class QualitySettingsMenu : Behaviour
{
    public Toggle? toggle;
    public string MyToggleName = Game.QualityManager.High;
    public GameObject? QualityManager;
    /// <summary>The quality manager's operation this toggle names, e.g. "SetHighQuality".</summary>
    public string MessageText = "";

    protected override void Awake() => QualityManager ??= GameObject.Find(Game.QualityManager.ObjectName);

    protected override void OnEnable()
    {
        if (PlayerPrefs.HasKey(ProfileKeys.Quality))
            toggle?.SetIsOnWithoutNotify(PlayerPrefs.GetString(ProfileKeys.Quality) == MyToggleName);
    }

    public void OnClick()
    {
        QualityManager?.SendMessage(MessageText);
        toggle?.SetIsOnWithoutNotify(true);
        PlayerPrefs.SetString(ProfileKeys.Quality, MyToggleName);
    }
}
