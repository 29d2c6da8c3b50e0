using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The end of a circuit race, on the race camera: stops the clock, decides the outcome (a mission or a lobby
/// race is won only from first place, a time trial always), alternates the finish advert, hands the result
/// over for the results screen, and 1.2 s later clears the HUD for the finish menu and stops the cars.
/// </summary>
public class FinishGame : Behaviour
{
    const float MenuDelay = 1.2f;
    public const string FirstPlace = "1";

    public GameObject[] myContents = [];
    public string TotalTime = "";
    public Label? TimerUI;
    /// <summary>The race's points, as a decimal integer.</summary>
    public Label? Points;
    public GameObject? FinishMenu;
    public RaceTimer? TimerObj;
    public GameObject? fullScreenAd;
    public GameObject? PlayerCar, EnemyCar;
    /// <summary>The tracker's bare place of the player ("1" for the leader).</summary>
    public Label? PositionLabel;
    public bool Win, lose;
    public RewardTimer? rewardTimer;

    bool finishing;

    protected override void Start()
    {
        PlayerCar = GameObject.FindWithTag("Player");
        EnemyCar = GameObject.FindWithTag("Enemy");
        fullScreenAd = GameObject.Find(AdManager.ObjectName);
        rewardTimer ??= GameObject.Find(RewardTimer.ObjectName)?.GetComponent<RewardTimer>();
        rewardTimer?.ShowBottom();
    }

    /// <summary>Runs once however many finish paths reach it.</summary>
    public IEnumerator FinishIt()
    {
        if (finishing) yield break;
        finishing = true;

        TotalTime = TimerUI?.Text ?? "";
        TimerObj?.StopTimer();
        if (GameManager.GameType is GameTypes.Mission or GameTypes.Multiplayer)
        {
            Win = PositionLabel?.Text == FirstPlace;
            lose = !Win;
        }
        else Win = true;
        SaveScore();
        AlternateAdvert();
        fullScreenAd?.GetComponent<AdManager>()?.DestroyAd();

        yield return new WaitForSeconds(MenuDelay);
        foreach (var content in myContents) content.SetActive(false);
        FinishMenu?.SetActive(true);
        rewardTimer?.HideBottom();

        PlayerCar?.SendMessage("DisableControls");
        if (PlayerCar?.GetComponent<CarResetAndWrongWay>() is { } reset) reset.Enabled = false;
        if (!GameManager.isTimeTrial || GameManager.GameType == GameTypes.Multiplayer) EnemyCar?.SendMessage("DisableControls");
        VideoReward.RewardCounter = 0;
    }

    /// <summary>
    /// The outcome, the time and the points go to the results screen in one change, as soon as the outcome is
    /// known, so quitting during the last second of the race keeps the win.
    /// </summary>
    public virtual void SaveScore() =>
        RaceHandOver.Finish(Win, TotalTime, int.TryParse(Points?.Text, out int points) ? points : 0);

    /// <summary>Finishes alternate between the two advert kinds; a value nothing writes leaves both alone.</summary>
    void AlternateAdvert()
    {
        int status = PlayerPrefs.GetInt(ProfileKeys.Ad_Status);
        if (!PlayerPrefs.HasKey(ProfileKeys.Ad_Status) || status == 0)
        {
            fullScreenAd?.SendMessage("ShowBanner");
            PlayerPrefs.SetInt(ProfileKeys.Ad_Status, 1);
        }
        else if (status == 1)
        {
            fullScreenAd?.SendMessage("ShowPlainBanner");
            PlayerPrefs.SetInt(ProfileKeys.Ad_Status, 0);
        }
    }
}
