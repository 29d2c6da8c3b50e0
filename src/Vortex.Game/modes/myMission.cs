using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A circuit mission's button: locked above the ladder's frontier, open at and below it, marked once won.
/// Choosing it sets up the race in the game state, stakes the prize and opens the mission's circuit.
/// </summary>
public class myMission : Behaviour
{
    public const string Completed = "Completed", LockedText = "Locked", Available = "Race Available";

    public int myMissionIndex;
    public string MissionName = "";
    public int MissionReward;
    public int EnemyCarIndex;
    public string GameType = GameTypes.Mission;
    public string LevelName = "Track1";
    public Label? PrizeLabel, ButtonText;
    public GameObject? Locked, AlreadyPlayed, Loading;
    public ScrollRect? scrollview;
    public bool isAvailable;
    int CurrentMission;

    protected override void OnEnable()
    {
        if (PlayerPrefs.GetString(ProfileKeys.MissionWin(MissionName)) == ProfileValues.Win)
        {
            isAvailable = true;
            ButtonText.Show(Completed);
            AlreadyPlayed?.SetActive(true);
        }
        if (!PlayerPrefs.HasKey(ProfileKeys.CurrentMission)) PlayerPrefs.SetInt(ProfileKeys.CurrentMission, CurrentMission);
        CurrentMission = PlayerPrefs.GetInt(ProfileKeys.CurrentMission);

        var button = GetComponent<Button>();
        bool locked = CurrentMission < myMissionIndex;
        if (button is not null) button.Interactable = !locked;
        Locked?.SetActive(locked);
        // A won mission keeps its badge and reads as open again, so it can be replayed.
        ButtonText.Show(locked ? LockedText : Available);
        PrizeLabel.Show(MissionReward);
        if (myMissionIndex != CurrentMission) return;
        Locked?.SetActive(false);
        AlreadyPlayed?.SetActive(false);
        // The list scrolls from the top (1) to the bottom (0) of its region.
        if (scrollview is not null)
            scrollview.VerticalNormalizedPosition = 1f - (myMissionIndex % CircuitLadder.MissionsPerRegion) / (float)(CircuitLadder.MissionsPerRegion - 1);
    }

    public void OnClick()
    {
        GameManager.GameType = GameType;
        GameManager.MissionIndex = myMissionIndex;
        GameManager.MissionName = MissionName;
        GameManager.isTimeTrial = false;
        CarActivator.PlayerIndex = PlayerPrefs.GetInt(ProfileKeys.SelectedIndex);
        CarActivator.EnemyIndex = EnemyCarIndex;
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, MissionReward);
        Loading?.SetActive(true);
        SceneManager.LoadScene(LevelName);
    }
}
