/*
 * Tests what a watched or skipped video leads to: credits, a free spin, the next chain card or the
 * test drive popup. Each test works on the VideoOffer built for it, usually settling the ads so a
 * video is loaded, asking for one and then watching or skipping it. The reward comes at the
 * video's end and the close comes later, so several tests check the state at both moments. Credits
 * are read from the stored balance.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Rewards;

public sealed class VideoRewardTests : IDisposable
{
    readonly VideoOffer menu = new();
    readonly RewardWorld world;
    readonly VideoReward offer;
    readonly RewardChain[] cards;

    public VideoRewardTests()
    {
        world = menu.World;
        offer = menu.Offer;
        cards = menu.Cards;
    }

    public void Dispose() => menu.Dispose();

    int Wallet => menu.Wallet;
    AdPresentation Showing => menu.Showing;
    void WatchToTheEnd() => menu.WatchToTheEnd();

    [Fact]
    public void A_plain_video_pays_exactly_100_once_though_the_reward_comes_before_the_close()
    {
        world.Ads.Settle();
        offer.ShowRewarded();
        var video = Showing;
        world.Seconds(video.Length + 0.1);
        Assert.True(video.RewardGranted);
        // The video is still on screen here, so the 100 credits below were paid by the reward and
        // not by the close.
        Assert.Same(video, world.Ads.Platform.Showing);
        Assert.Equal(100, Wallet);

        // Waiting and then closing gives a second payment its chance; paying on both events would
        // leave 200.
        world.Seconds(2);
        video.Close();
        world.Ads.Settle();
        Assert.Equal(100, Wallet);
        Assert.False(AudioListener.Pause);
        Assert.True(offer.adAvailable);
    }

    [Fact]
    public void A_video_skipped_before_its_end_pays_nothing_and_the_next_one_loads()
    {
        world.Ads.Settle();
        // Counted after the first video has loaded, so only the load that follows the skip is
        // added.
        int loads = world.Ads.Platform.LoadsStarted;
        offer.ShowRewarded();
        world.Seconds(2);
        Showing.Skip();
        world.Ads.Settle();
        // Ten more seconds would bring out a late payment or a surplus load.
        world.Seconds(10);
        Assert.Equal(0, Wallet);
        Assert.Equal(loads + 1, world.Ads.Platform.LoadsStarted);
        Assert.True(offer.adAvailable);
    }

    [Fact]
    public void A_skipped_spin_video_does_not_turn_the_next_plain_video_into_a_spin()
    {
        var wheel = world.Scene.Add<PrizeWheel>("Wheel");
        // With a single piece the prize can only be 700, which cannot be confused with the 100 of
        // a plain video.
        wheel.Pieces = [new PrizePiece { Amount = 700 }];
        var spin = wheel.GameObject.AddComponent<SpinWheel>();
        spin.prizeWheel = wheel;
        spin.creditManager = world.Credits;
        offer.SpinButton = spin;
        world.Ads.Settle();

        offer.ShowSpinRewarded();
        world.Seconds(1);
        Showing.Skip();
        world.Ads.Settle();
        // The skipped request must be forgotten by now. If it lingered, this video would turn the
        // wheel instead of paying 100.
        offer.ShowRewarded();
        WatchToTheEnd();
        Assert.False(wheel.IsSpinning);
        Assert.Equal(100, Wallet);
    }

    [Fact]
    public void A_spin_video_turns_the_wheel_for_free_without_using_a_paid_spin()
    {
        var wheel = world.Scene.Add<PrizeWheel>("Wheel");
        wheel.Pieces = [new PrizePiece { Amount = 700 }];
        var spin = wheel.GameObject.AddComponent<SpinWheel>();
        spin.prizeWheel = wheel;
        spin.creditManager = world.Credits;
        offer.SpinButton = spin;
        world.Ads.Settle();

        offer.ShowSpinRewarded();
        WatchToTheEnd();
        // The wheel began to turn at the reward, before the video was closed, so a full
        // SpinSeconds from here takes it past its stop.
        world.Seconds(wheel.SpinSeconds);
        Assert.Equal(700, Wallet);
        // All three paid spins are left; a paid spin would have reduced the count to 2.
        Assert.Equal(3, GameManager.SpinsAvailable);
    }

    [Fact]
    public void The_four_cards_pay_in_turn_count_for_the_timed_reward_and_end_the_chain()
    {
        // The timer has to exist before the videos are watched, because the four of them must
        // complete its video task.
        var timer = world.Timer();
        world.Ads.Settle();
        Assert.True(cards[0].GetComponent<Button>()!.Interactable);
        Assert.False(cards[1].GetComponent<Button>()!.Interactable);

        // The cards are taken in order, since each becomes tappable only after the one before it
        // has paid. The counter therefore reads 1, 2, 3 and 4.
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i].OnClick();
            WatchToTheEnd();
            Assert.Equal(i + 1, VideoReward.RewardCounter);
        }
        // 100 + 250 + 500 + 1000 makes 1850, with no plain 100 added for any video.
        Assert.Equal(VideoOffer.CardCoins.Sum(), Wallet);
        Assert.True(timer.AdsWatched);
        Assert.True(offer.NoRewardLabel!.ActiveSelf);
        foreach (var card in cards)
        {
            Assert.Equal(card.ReceivedColor, card.Blocker!.GetComponent<Image>()!.Color);
            Assert.False(card.GetComponent<Button>()!.Interactable);
            Assert.True(card.NoVideoLabel!.ActiveSelf);
        }
    }

    /// <summary>
    /// Checks the state that keeps the third card from being tapped while the counter is still at
    /// the first: button off, cover on and in the locked colour.
    /// </summary>
    [Fact]
    public void A_card_ahead_of_the_chain_cannot_be_paid_out_of_turn()
    {
        world.Ads.Settle();
        Assert.False(cards[2].GetComponent<Button>()!.Interactable);
        Assert.Equal(cards[2].LockedColor, cards[2].Blocker!.GetComponent<Image>()!.Color);
        Assert.True(cards[2].Blocker!.ActiveSelf);
    }

    [Fact]
    public void With_no_video_loaded_every_card_is_covered_waiting_and_says_so_and_a_plain_offer_says_no_ads()
    {
        // Ends the default world before a second one is built, so the two do not run side by side.
        // Dispose calls this again after the test, so disposing twice has to work.
        menu.Dispose();
        using var dry = new VideoOffer(Ads.AdWorld.Quick with { FailAllLoads = true });
        dry.World.Ads.Settle();
        // Enables the cards again after the loads have failed, so that they are drawn for the
        // state without a video.
        dry.OpenChain();
        foreach (var card in dry.Cards)
        {
            Assert.True(card.Blocker!.ActiveSelf);
            Assert.True(card.waiting!.ActiveSelf);
            Assert.True(card.ReceivedLabel!.ActiveSelf);
            Assert.False(card.GetComponent<Button>()!.Interactable);
        }
        // Asking for a video in vain must show the notice and start exactly one new load.
        int loads = dry.World.Ads.Platform.LoadsStarted;
        dry.Offer.ShowRewarded();
        Assert.True(dry.Offer.NoAds!.ActiveSelf);
        Assert.Equal(loads + 1, dry.World.Ads.Platform.LoadsStarted);
        // The button is bypassed here, so OnClick itself has to cope with there being no video.
        dry.Cards[0].OnClick();
        Assert.Null(dry.World.Ads.Platform.Showing);
    }

    [Fact]
    public void A_test_drive_video_opens_the_test_drive_popup_and_pays_no_credits()
    {
        world.Ads.Settle();
        var button = new GameObject("Watch").AddComponent<WatchVideoAd>();
        button.RewardedMain = offer.GameObject;
        button.isTestDrive = true;
        button.myMain = new GameObject("Offer Popup");
        // Closes the popup the button belongs to at once and asks the offer for the video; the
        // test drive popup appears only after the reward.
        button.OnClick();
        Assert.False(button.myMain.ActiveSelf);
        WatchToTheEnd();
        Assert.True(offer.TestDrivePopUp!.ActiveSelf);
        Assert.Equal(0, Wallet);
    }
}
