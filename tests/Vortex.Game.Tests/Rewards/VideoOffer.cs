/*
 * Wires a VideoReward and one RewardChain card per entry of CardCoins into a RewardWorld. The
 * cards point at the offer and the offer holds the same array, so a payment on one card can change
 * the others. A test settles the ads, shows a video and then calls WatchToTheEnd to collect the
 * reward and close it.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Rewards;

/// <summary>The menu's video offer with its four chain cards, each card with its cover, marks and labels.</summary>
sealed class VideoOffer : IDisposable
{
    public static readonly int[] CardCoins = [100, 250, 500, 1000];

    public VideoOffer(AdSettings? settings = null)
    {
        World = new RewardWorld(settings);
        Offer = World.Scene.Add<VideoReward>("Video Offer");
        Offer.RewardedID = "test/rewarded";
        Offer.NoAds = RewardWorld.Hidden("No Ads");
        Offer.VideoPopUp = RewardWorld.Hidden("Video Popup");
        Offer.TestDrivePopUp = RewardWorld.Hidden("Test Drive Popup");
        Offer.NoRewardLabel = RewardWorld.Hidden("Chain Finished");
        // Runs after Offer is set, because Card stores it in each card. Select supplies the
        // position as index, so the cards are numbered 0 to 3.
        Cards = CardCoins.Select(Card).ToArray();
        Offer.ChainCards = Cards;
    }

    public RewardWorld World { get; }
    public VideoReward Offer { get; }
    public RewardChain[] Cards { get; }

    RewardChain Card(int coins, int index)
    {
        var card = new GameObject("Card " + index).AddComponent<RewardChain>();
        card.GameObject.AddComponent<Button>();
        card.videoReward = Offer;
        card.myIndex = index;
        card.Coins = coins;
        card.Blocker = new GameObject("Cover " + index);
        card.Blocker.AddComponent<Image>();
        card.waiting = new GameObject("Waiting " + index);
        card.TapIcon = new GameObject("Tap " + index);
        // Tests expect ReceivedLabel when no video is loaded and NoVideoLabel once the chain is
        // over; the object names follow that use.
        card.ReceivedLabel = RewardWorld.Hidden("No Video " + index);
        card.NoVideoLabel = RewardWorld.Hidden("Chain Over " + index);
        return card;
    }

    /// <summary>Opens the chain's panel, which draws every card as it is enabled.</summary>
    public void OpenChain()
    {
        // A card that is already active has to go off first, or it would not be enabled anew.
        foreach (var card in Cards)
        {
            card.GameObject.SetActive(false);
            card.GameObject.SetActive(true);
        }
    }

    public int Wallet => PlayerPrefs.GetInt(ProfileKeys.Credits);
    public AdPresentation Showing => World.Ads.Platform.Showing ?? throw new InvalidOperationException("no video on screen");

    /// <summary>
    /// Runs just past the video's length, so the reward is granted while it is still on screen, and
    /// only then closes it. Throws if nothing is showing.
    /// </summary>
    public void WatchToTheEnd()
    {
        var video = Showing;
        World.Seconds(video.Length + 0.1);
        Assert.True(video.RewardGranted);
        video.Close();
        World.Ads.Settle();
    }

    public void Dispose() => World.Dispose();
}
