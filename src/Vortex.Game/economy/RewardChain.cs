using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One card of the reward chain: only the next card can be tapped, and only while a video is loaded; paid
/// cards and cards further down the chain keep their cover, tinted for which they are.
/// </summary>
public class RewardChain : Behaviour
{
    public const int Cards = 4;

    public VideoReward? videoReward;
    public int myIndex;
    public int Coins;
    public GameObject? Blocker;
    public GameObject? waiting;
    public GameObject? TapIcon;
    public Color ReceivedColor = Color.FromHex("#2ED47A").WithAlpha(0.55f), LockedColor = Color.FromHex("#05080F").WithAlpha(0.7f);
    public GameObject? ReceivedLabel;
    public GameObject? NoVideoLabel;

    protected override void OnEnable() => Recheck();

    public void OnClick() => videoReward?.ShowChainRewarded(true, Coins);

    public void Recheck()
    {
        bool videoLoaded = videoReward is { adAvailable: true };
        int next = VideoReward.RewardCounter;
        bool isNext = videoLoaded && myIndex == next;
        Blocker?.SetActive(!isNext);
        waiting?.SetActive(!isNext);
        TapIcon?.SetActive(isNext);
        // Says "no video" exactly while none is loaded, also on the cards further down once one has arrived.
        ReceivedLabel?.SetActive(!videoLoaded);
        if (GetComponent<Button>() is { } button) button.Interactable = isNext;

        if (myIndex < next)
        {
            Tint(ReceivedColor);
            waiting?.SetActive(false);
        }
        else if (myIndex > next) Tint(LockedColor);
        if (next == Cards) NoVideoLabel?.SetActive(true);
    }

    void Tint(Color color)
    {
        if (Blocker?.GetComponent<Image>() is { } cover) cover.Color = color;
    }
}
