/*
 * Loads a rewarded video at start and shows it on a tap; the earned callback only raises a flag,
 * which a later frame update turns into one LoadTestDrive message.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A lighter video offer with its own rewarded video, whose only reward is a test drive.</summary>
public class TestDrive : Behaviour
{
    readonly RewardedVideoSlot rewardedAd = new();
    public bool isRewarded;
    public GameObject? NoAds;
    public GameObject? TestDriveMain;
    public string RewardedID = "";

    protected override void Start() => CreateAndLoadRewardedAd();

    protected override void OnDestroy() => rewardedAd.Release();

    protected override void Update()
    {
        // Must run before the early return: it takes in a loaded video and reloads after a close,
        // reward or not.
        rewardedAd.Take();
        if (!isRewarded) return;
        isRewarded = false;
        SendMessage("LoadTestDrive");
    }

    public void CreateAndLoadRewardedAd()
    {
        rewardedAd.UnitId = RewardedID;
        rewardedAd.Load();
    }

    public void OnClick() => ShowRewarded();

    public void ShowRewarded()
    {
        if (!rewardedAd.Show(() => isRewarded = true)) NoAds?.SetActive(true);
    }

    public void PlayTestDrive() => SendMessage("LoadTestDrive");
}
