using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The score of one drag race: the points earned (<see cref="DragScore"/>, stored by the finish line),
/// the cash reward pending for the race, and three short pop-ups. Every call starts its own pop-up, and
/// the first pop-up to end hides it, even while a later one still has time to run.
/// </summary>
public class ScoreManager : Behaviour
{
    const float NotificationSeconds = 1.5f;
    const int RewardPerPickup = 100;

    public int DragScore;
    public int MissionReward;
    public GameObject? EventXPNotify;
    public GameObject? RewardNotify;
    public GameObject? HealthNotify;
    public Label? XPLabel;
    public Image? XPBar;
    public float XPAmount;
    public float FillSpeed;
    public bool AddXP;
    public bool addReward;
    public Image? RewardBar;
    public float RewardAmount;

    protected override void Start()
    {
        ShowScore();
        MissionReward = PlayerPrefs.GetInt(ProfileKeys.CurrentMoney);
    }

    /// <summary>Points from the shift judge and from experience pickups; also the message "AddScore".</summary>
    public virtual void AddScore(int score)
    {
        DragScore += score;
        ShowScore();
        StartCoroutine(XPNotification());
    }

    /// <summary>A cash pickup: the race's pending reward grows and is saved at once, so leaving the race keeps it.</summary>
    public virtual void AddReward()
    {
        MissionReward += RewardPerPickup;
        PlayerPrefs.SetInt(ProfileKeys.CurrentMoney, MissionReward);
        StartCoroutine(RewardNotification());
    }

    /// <summary>A health pickup; the pickup refills the car itself, this only tells the player.</summary>
    public virtual void AddHealth() => StartCoroutine(HealthNotification());

    public IEnumerator XPNotification() => PopUp(EventXPNotify, shown => AddXP = shown);

    public IEnumerator RewardNotification() => PopUp(RewardNotify, shown => addReward = shown);

    public IEnumerator HealthNotification() => PopUp(HealthNotify, _ => { });

    /// <summary>Shows a pop-up for a while, its bar animating meanwhile.</summary>
    IEnumerator PopUp(GameObject? popUp, Action<bool> animateBar)
    {
        animateBar(true);
        popUp?.SetActive(true);
        yield return new WaitForSeconds(NotificationSeconds);
        popUp?.SetActive(false);
        animateBar(false);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (AddXP) XPAmount = BarAnimation.Step(XPBar, XPAmount, FillSpeed * dt);
        if (addReward) RewardAmount = BarAnimation.Step(RewardBar, RewardAmount, FillSpeed * dt);
    }

    void ShowScore()
    {
        if (XPLabel is not null) XPLabel.Text = DragScore.ToString();
    }
}
