using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The timed reward of this app run: three tasks a cycle — let the 15-minute countdown run out, finish two drag
/// races, watch two chain videos — then a claim of 3000 credits, or of one blueprint of the signature car while
/// that car is locked. Lives on the object "RewardSystem" for the whole run; only the blueprints are saved.
/// </summary>
public class RewardTimer : Behaviour
{
    public const string ObjectName = "RewardSystem";
    public const string CheckStatus = "CHECK STATUS", ClaimNow = "CLAIM NOW";
    const float CycleSeconds = 900f, FirstCycleDelay = 1.5f, NotificationSeconds = 3.7f;
    const int VideosPerCycle = 2;
    const int CountdownTick = 0, VideosTick = 1, DragRacesTick = 2;

    public float TimeLeft = CycleSeconds;
    public bool TimerOn, Activated;
    public string TimerTxt = "";
    int min, sec, fraction;
    public Label? TextLabel, RewardMenuTextLabel, BottomTimer;

    public bool ToClaim, Available;
    public bool TimerCompleted, TimeTrialPlayed, AdsWatched;
    public int AdsCount;
    public bool MenuShown;

    public GameObject? ActivatedNotify, TaskCompleted, VideoAdsCompleted, TimeTrialTaskCompleted, ReadyToClaim;
    public GameObject? RewardMenu, ClaimMenu, ClaimMenuPopup;
    public GameObject? TimerBase, ClaimButton;
    public Image[] DoneIcons = [];
    public Color CompletedColor = Color.FromHex("#2ED47A"), NotCompletedColor = Color.FromHex("#3A4560");
    public GameObject? OverlayBlocker;
    public CreditManager? creditManager;
    public TimeRewardManager? RewardManager;
    public GameObject? BottomBase;

    public bool SignatureEvent;
    public string CarName = "";
    public int TotalBlueprints;
    int Blueprints;
    public GameObject? BasicElements, BlueprintElements;

    /// <summary>Blueprints collected, as read at the start of the cycle or written by the last claim.</summary>
    public int CollectedBlueprints => Blueprints;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        Invoke(nameof(ActivateReward), FirstCycleDelay);
    }

    protected override void Update()
    {
        if (!TimerOn || !Activated) return;
        if (TimeLeft > 0f)
        {
            TimeLeft -= Time.DeltaTime;
            UpdateTimer(TimeLeft);
            return;
        }
        Activated = false;
        TimerOn = false;
        TimeLeft = 0f;
        if (TimerCompleted) return;
        TimerCompleted = true;
        CompleteTask(TaskCompleted, CountdownTick);
        TimerTxt = "00:00:00";
        RewardMenuTextLabel.Show(TimerTxt);
    }

    public void UpdateTimer(float currentTime)
    {
        float t = currentTime + 1f;
        min = (int)MathF.Floor(t / 60f);
        sec = (int)(t % 60f);
        fraction = (int)(t * 10f % 10f);
        TimerTxt = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", min, sec, fraction);
        TextLabel.Show(TimerTxt);
        RewardMenuTextLabel.Show(TimerTxt);
        BottomTimer.Show(TimerTxt);
    }

    /// <summary>Starts a cycle: a fresh countdown, every task open, and the prize chosen by the signature car's lock.</summary>
    public void ActivateReward()
    {
        Notify(ActivatedNotify);
        if (!PlayerPrefs.HasKey(CarName) || PlayerPrefs.GetString(CarName) == ProfileValues.Locked)
        {
            SignatureEvent = true;
            Blueprints = PlayerPrefs.GetInt(ProfileKeys.BluePrints(CarName));
        }
        else if (PlayerPrefs.GetString(CarName) == ProfileValues.CarUnlocked) SignatureEvent = false;
        BlueprintElements?.SetActive(SignatureEvent);
        BasicElements?.SetActive(!SignatureEvent);

        AdsCount = 0;
        TimerOn = true;
        TimeLeft = CycleSeconds;
        Activated = true;
        ToClaim = false;
        AdsWatched = false;
        TimerCompleted = false;
        TimeTrialPlayed = false;

        TimerBase?.SetActive(true);
        ClaimButton?.SetActive(false);
        if (ClaimMenu is { ActiveSelf: true }) Close(ClaimMenuPopup);
        foreach (var tick in DoneIcons) tick.Color = NotCompletedColor;
        if (RewardManager is not null) RewardManager.ToReset();
    }

    /// <summary>The drag finish line calls this once two drag races have been finished in this run.</summary>
    public void TimeTrialCompleted()
    {
        if (TimeTrialPlayed) return;
        TimeTrialPlayed = true;
        CompleteTask(TimeTrialTaskCompleted, DragRacesTick);
    }

    /// <summary>Counts one paid chain video; the second of a cycle completes the video task.</summary>
    public void GetAdsCount()
    {
        if (AdsCount == VideosPerCycle) AdsCompleted();
        else if (AdsWatched) return;
        else if (++AdsCount == VideosPerCycle) AdsCompleted();
    }

    public void AdsCompleted()
    {
        if (AdsWatched) return;
        AdsWatched = true;
        CompleteTask(VideoAdsCompleted, VideosTick);
    }

    public void VideoTaskCompleted()
    {
        Tick(VideosTick);
        Notify(VideoAdsCompleted);
        Recheck();
    }

    void CompleteTask(GameObject? banner, int tick)
    {
        Tick(tick);
        Notify(banner);
        Recheck();
    }

    void Tick(int index)
    {
        if (index < DoneIcons.Length) DoneIcons[index].Color = CompletedColor;
    }

    void Recheck()
    {
        if (!TimerCompleted || !TimeTrialPlayed || !AdsWatched) return;
        Available = true;
        TimerBase?.SetActive(false);
        ClaimButton?.SetActive(true);
        Notify(ReadyToClaim);
        ToClaim = true;
        if (RewardManager is not null) RewardManager.ToClaim();
    }

    /// <summary>Pays the cycle's prize; the next cycle starts only when <see cref="ActivateReward"/> is called.</summary>
    public void ClaimReward()
    {
        if (SignatureEvent) PayBlueprint();
        else creditManager?.AddTimerReward();
        RewardMenu?.SetActive(false);
        ClaimMenu?.SetActive(true);
    }

    void PayBlueprint()
    {
        string key = ProfileKeys.BluePrints(CarName);
        Blueprints = PlayerPrefs.GetInt(key);
        if (Blueprints < TotalBlueprints) Blueprints++;
        PlayerPrefs.SetInt(key, Blueprints);
        if (Blueprints == TotalBlueprints) PlayerPrefs.SetString(CarName, ProfileValues.CarUnlocked);
    }

    public void ShowMenuOnce()
    {
        ShowMenuOnCall();
        MenuShown = true;
    }

    public void ShowMenuOnCall()
    {
        RewardMenu?.SetActive(true);
        OverlayBlocker?.SetActive(true);
    }

    public void HideBlocker() => OverlayBlocker?.SetActive(false);

    public void AssignBlocker(GameObject? blocker) => OverlayBlocker = blocker;
    public void GetManager(TimeRewardManager? manager) => RewardManager = manager;
    public void GetCreditManager(CreditManager? credit) => creditManager = credit;

    public void ShowEvent() { }

    public void ShowBottom() => BottomBase?.SetActive(true);
    public void HideBottom() => Close(BottomBase);

    /// <summary>Shows a banner for 3.7 s of game time; several may be up at once.</summary>
    void Notify(GameObject? banner)
    {
        if (banner is null) return;
        banner.SetActive(true);
        StartCoroutine(CloseLater(banner));
    }

    IEnumerator CloseLater(GameObject banner)
    {
        yield return new WaitForSeconds(NotificationSeconds);
        Close(banner);
    }

    // Panels slide out through the menu widgets' reverse animation once those exist; until then they simply go.
    static void Close(GameObject? panel) => panel?.SetActive(false);
}
