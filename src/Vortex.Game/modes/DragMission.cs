/*
 * Sets up one mission button from the saved profile and, once selected, prepares the race it
 * stands for. OnEnable reads the selected car, that car's tier and the frontier index, then
 * decides the button's state. Both the frontier's automatic selection and a click end in Select,
 * which fills the panel, hands the race over and gates the play button. The hand-over goes into
 * static fields and one profile value, so the last mission selected wins. Car and tier are read
 * only in OnEnable, so a click works with the values from then.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One button of the drag ladder. Enabled, it shows whether its race is locked, open or won; the frontier's
/// button selects itself. Selecting a mission fills the shared details panel, writes the race hand-over and
/// opens the play button, but only for a car of the mission's tier.
/// </summary>
public class DragMission : Behaviour
{
    public int MissionIndex;
    public string MissionName = "";
    public int MissionReward;
    public int RequiedTier;
    public int RequiredPR;
    public int RivalIndex;
    public string GameType = GameTypes.Drag;
    public string LevelName = "";
    public string Missiontitle = "";
    public string Missiontagline = "";
    public bool isCop;
    public bool CarDelivery;
    public string RivalDifficulty = "";

    public Sprite? MissionIcon;
    public Image? Icon;
    public Label? MissionTitle;
    public Label? RequiredPRLabel;
    public Label? RewardLabel;
    public Label? TierLabel;
    public Button? PlayButton;
    public GameObject? TierPrompt;

    public Color CurrentColor = Color.White;
    public Color PlayedColor = Color.White;
    /// <summary>
    /// May contain this button's own image; OnClick skips it.
    /// </summary>
    public Image[] OtherButtons = [];
    public GameObject? Locked;
    public GameObject? AlreadyPlayed;
    public bool isAvailable;
    public bool SelectedMission;

    int CurrentTier;
    int CurrentIndex;
    int CurrentMission;

    Button? Own => GetComponent<Button>();

    protected override void OnEnable()
    {
        CurrentIndex = ProfileRead.SelectedCar(CarCatalogue.Shared.Count);
        CurrentTier = PlayerPrefs.GetInt(ProfileKeys.Tier(CurrentIndex));
        // The frontier comparison further down runs for a won mission too and has the last word on
        // whether the button can be pressed.
        if (PlayerPrefs.GetString(ProfileKeys.MissionWin(MissionName)) == ProfileValues.Win)
        {
            isAvailable = true;
            SetInteractable(true);
            AlreadyPlayed?.SetActive(true);
            Tint(PlayedColor);
        }
        ProfileDefaults.Ensure(ProfileKeys.DragCurrentMission, 0);
        CurrentMission = ProfileRead.Within(ProfileKeys.DragCurrentMission, 0, int.MaxValue);
        // With the frontier at 3, mission 5 is locked, mission 2 is open, and mission 3 goes on to
        // select itself.
        if (CurrentMission < MissionIndex)
        {
            SetInteractable(false);
            Locked?.SetActive(true);
        }
        else
        {
            SetInteractable(true);
            Tint(PlayedColor);
        }
        // The frontier's look must come after the branch above, which has just given it the played
        // colour. When no index equals the frontier, no button selects itself.
        if (MissionIndex != CurrentMission) return;
        Tint(CurrentColor);
        SelectedMission = true;
        Locked?.SetActive(false);
        AlreadyPlayed?.SetActive(false);
        Select();
    }

    public void OnClick()
    {
        Tint(CurrentColor);
        foreach (var other in OtherButtons)
        {
            if (other.GameObject == GameObject) continue;
            // Locked buttons keep their colour; the open ones lose the highlight of an earlier
            // selection.
            if (other.GetComponent<Button>() is { Interactable: true }) other.Color = PlayedColor;
        }
        Select();
    }

    void Select()
    {
        ShowDetails();
        HandOver();
        GatePlayButton();
    }

    void ShowDetails()
    {
        RequiredPRLabel.Show(Plain.Number(RequiredPR));
        RewardLabel.Show(Plain.Number(MissionReward));
        TierLabel.Show(Plain.Number(RequiedTier));
        if (Icon is not null) Icon.Sprite = MissionIcon;
        MissionTitle.Show(Missiontitle);
    }

    /// <summary>
    /// Runs before the tier check and whatever its outcome, so a refused mission is handed over as
    /// well.
    /// </summary>
    void HandOver()
    {
        GameManager.GameType = GameType;
        GameManager.MissionIndex = MissionIndex;
        GameManager.isTimeTrial = false;
        GameManager.MissionName = MissionName;
        GameManager.isCop = isCop;
        GameManager.CarDelivery = CarDelivery;
        GameManager.RivalDifficulty = RivalDifficulty;
        GameManager.Tagline = Missiontagline;
        GameManager.EnemyPR = RequiredPR;
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, MissionReward);
        CarActivator.EnemyIndex = RivalIndex;
        // The same index the tier was read for, so the car that is checked is the car that races.
        CarActivator.PlayerIndex = CurrentIndex;
    }

    /// <summary>Only the tier gates the race; a car rated below the opponent may still try.</summary>
    void GatePlayButton()
    {
        if (PlayButton is null) return;
        // The match is exact: a tier 3 car is refused a tier 2 mission just as a tier 1 car is.
        bool tierMatches = RequiedTier == CurrentTier;
        PlayButton.Interactable = tierMatches;
        if (PlayButton.GetComponent<DragPlayButton>() is { } play) play.LevelName = LevelName;
        if (tierMatches || TierPrompt is null) return;
        // The frontier selecting itself in OnEnable can also bring this prompt up, without a
        // click.
        TierPrompt.GetComponent<TierPrompt>()?.Explain(RequiedTier, CurrentTier);
        TierPrompt.SetActive(true);
    }

    void SetInteractable(bool interactable)
    {
        if (Own is { } button) button.Interactable = interactable;
    }

    void Tint(Color color)
    {
        if (GetComponent<Image>() is { } image) image.Color = color;
    }
}
