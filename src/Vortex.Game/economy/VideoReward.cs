using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The menu's rewarded videos: a plain video for 100 credits, the reward chain's cards, a free spin of the wheel
/// and a test drive. The platform's callbacks only raise flags; every payment happens in the next frame update.
/// <see cref="RewardCounter"/> counts the chain cards paid since the menu started.
/// </summary>
public class VideoReward : Behaviour
{
    const int LastCard = 3;

    public static int RewardCounter;

    readonly RewardedVideoSlot video = new();
    public bool adAvailable;
    bool isRewarded;
    bool isTestDrive, isSpin;
    public bool ChainRewarded;
    public int Coins;
    public string RewardedID = "";
    public string TestID = "";
    public bool isTesting;
    public GameObject? creditManager;
    public RewardTimer? rewardTimer;
    public RewardChain[] ChainCards = [];
    public SpinWheel? SpinButton;
    public GameObject? NoAds;
    public GameObject? VideoPopUp, TestDrivePopUp;
    public GameObject? NoRewardLabel, ReceivedLabel;

    internal static void ResetToLaunchDefaults() => RewardCounter = 0;

    protected override void Start()
    {
        if (isTesting) RewardedID = TestID;
        creditManager = GameObject.Find(CreditManager.ObjectName);
        LoadRewared();
        NoRewardLabel?.SetActive(false);
        RewardCounter = 0;
        rewardTimer ??= GameObject.Find(RewardTimer.ObjectName)?.GetComponent<RewardTimer>();
    }

    protected override void OnEnable() => EnableChainCards();

    protected override void OnDestroy() => video.Release();

    protected override void Update()
    {
        var (loaded, closed) = video.Take();
        if (loaded)
        {
            adAvailable = true;
            EnableChainCards();
        }
        if (closed) adAvailable = false;
        if (isRewarded) PayOut();
    }

    public void LoadRewared()
    {
        video.UnitId = RewardedID;
        video.Load();
    }

    public void OnClick() => VideoPopUp?.SetActive(true);

    public void ShowRewarded()
    {
        if (Show(chain: false, testDrive: false, spin: false)) return;
        VideoPopUp?.SetActive(false);
        NoAds?.SetActive(true);
        LoadRewared();
    }

    public void ShowTestDrive()
    {
        if (Show(chain: false, testDrive: true, spin: false)) return;
        isTestDrive = false;
        NoAds?.SetActive(true);
        LoadRewared();
    }

    public void ShowSpinRewarded()
    {
        if (Show(chain: false, testDrive: false, spin: true)) return;
        VideoPopUp?.SetActive(false);
        NoAds?.SetActive(true);
        LoadRewared();
    }

    /// <summary>A chain card's video; the cards can only be tapped while a video is loaded, so a miss says nothing.</summary>
    public void ShowChainRewarded(bool isChain, int CoinsValue)
    {
        if (!video.CanShow) return;
        Coins = CoinsValue;
        Show(chain: isChain, testDrive: false, spin: false);
    }

    /// <summary>
    /// Every show names its own kind: a video closed early leaves no reward, and its kind must not decide what the
    /// next video pays.
    /// </summary>
    bool Show(bool chain, bool testDrive, bool spin)
    {
        if (!video.CanShow) return false;
        ChainRewarded = chain;
        isTestDrive = testDrive;
        isSpin = spin;
        return video.Show(() => isRewarded = true);
    }

    void PayOut()
    {
        isRewarded = false;
        if (isTestDrive)
        {
            isTestDrive = false;
            TestDrivePopUp?.SetActive(true);
        }
        else if (ChainRewarded)
        {
            if (RewardCounter > LastCard) NoRewardLabel?.SetActive(true);
            else RewardCounter++;
            creditManager?.SendMessage("AddChainReward", Coins);
            EnableChainCards();
            rewardTimer?.GetAdsCount();
        }
        else if (isSpin)
        {
            isTestDrive = false;
            isSpin = false;
            SpinButton?.StartAdSpin();
        }
        else creditManager?.SendMessage("AddReward");
    }

    public void RewardPlayer() => creditManager?.SendMessage("AddReward");

    public void PlayTestDrive() => SendMessage("LoadTestDrive");

    public void EnableChainCards()
    {
        foreach (var card in ChainCards) card.Recheck();
        if (RewardCounter == RewardChain.Cards) NoRewardLabel?.SetActive(true);
    }

    public void ResetChainReward()
    {
        ChainRewarded = false;
        ReceivedLabel?.SetActive(false);
        NoRewardLabel?.SetActive(false);
    }
}
