using Vortex.Engine;

namespace Vortex.Game.Tests.Ads;

public sealed class AdManagerTests
{
    /// <summary>
    /// The world must exist first, as it installs the platform settings. The ids are set before any
    /// frame runs, so the load made at start already uses them.
    /// </summary>
    static AdManager Service(AdWorld world, bool isTest = false)
    {
        var ads = world.Scene.Add<AdManager>(AdManager.ObjectName);
        ads.FullScreenID = AdWorld.Quick.Interstitial.Production;
        ads.TestID = AdWorld.Quick.Interstitial.Test;
        ads.BannerID = AdWorld.Quick.Banner.Production;
        ads.BannerTestID = AdWorld.Quick.Banner.Test;
        ads.isTest = isTest;
        return ads;
    }

    [Fact]
    public void A_first_start_asks_for_consent_over_a_held_game_and_an_accept_loads_the_first_interstitial()
    {
        using var world = new AdWorld(AdConsentStatus.Unknown);
        var ads = Service(world);
        world.Seconds(0.5);
        Assert.True(world.Platform.ConsentFormShowing);
        Assert.Equal((0f, true), (Time.TimeScale, AudioListener.Pause));
        // Nothing may be requested while the question is open; the first load has to follow the
        // answer.
        Assert.Equal(0, world.Platform.LoadsStarted);

        world.Platform.AnswerConsent(accepted: true);
        world.Settle();
        Assert.Equal((1f, false), (Time.TimeScale, AudioListener.Pause));
        Assert.Equal(AdConsentStatus.Accepted, world.Platform.Consent.Status);
        Assert.True(world.Platform.Initialized);
        Assert.True(ads.HasInterstitial);
        Assert.Contains("Loading the interstitial ad.", Log.Lines);
    }

    [Fact]
    public void Consent_declined_means_no_load_ever_though_the_screens_go_on_asking()
    {
        using var world = new AdWorld(AdConsentStatus.Unknown);
        var ads = Service(world);
        var offer = world.Scene.Add<VideoReward>("Video Offer");
        world.Seconds(0.5);
        world.Platform.AnswerConsent(accepted: false);
        world.Settle();

        // Several rounds, each with time to settle, so that a load begun late or only on a
        // repeated request would still show in the count.
        for (int i = 0; i < 3; i++)
        {
            ads.ShowBanner();
            ads.LoadBannerAd();
            offer.ShowRewarded();
            world.Settle();
        }
        Assert.Equal(0, world.Platform.LoadsStarted);
        Assert.False(world.Platform.Initialized);
        Assert.Null(world.Platform.Showing);
        Assert.False(ads.BannerShowing);
        Assert.False(offer.adAvailable);
    }

    [Fact]
    public void A_kept_answer_is_not_asked_again()
    {
        // With an answer already on record, the service goes straight to loading.
        using var world = new AdWorld(AdConsentStatus.Accepted);
        var ads = Service(world);
        world.Settle();
        Assert.False(world.Platform.ConsentFormShowing);
        Assert.True(ads.HasInterstitial);
    }

    [Fact]
    public void A_show_request_after_a_failed_load_starts_another_load_and_shows_nothing()
    {
        using var world = new AdWorld(settings: AdWorld.Quick with { FailAllLoads = true });
        var ads = Service(world);
        world.Settle();
        // This is the load made at start. The failed result leaves nothing to show, so the request
        // below brings the count to two.
        Assert.Equal(1, world.Platform.LoadsStarted);
        Assert.Contains(Log.Lines, line => line.StartsWith("interstitial ad failed to load an ad with error : ", StringComparison.Ordinal));

        ads.ShowBanner();
        Assert.Equal(2, world.Platform.LoadsStarted);
        world.Settle();
        Assert.Null(world.Platform.Showing);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_interstitial_holds_the_game_until_its_close_button_is_offered_and_pressed_then_the_next_one_loads()
    {
        using var world = new AdWorld();
        var ads = Service(world);
        world.Settle();
        // Sent by name, so the method's name is part of what is tested: renaming it would break
        // such callers without a compile error.
        ads.SendMessage("ShowPlainBanner");
        var shown = world.Platform.Showing!;
        Assert.False(shown.IsRewarded);
        Assert.Equal((0f, true), (Time.TimeScale, AudioListener.Pause));

        world.Seconds(1.0);
        // Only one of the three seconds has passed, so Close must be ignored and the same ad stay
        // up.
        shown.Close();
        Assert.Same(shown, world.Platform.Showing);

        // Brings the total to 3.5 s, past the 3 s after which closing is allowed, although the ad
        // has stopped scaled time.
        world.Seconds(2.5);
        Assert.True(shown.CanClose);
        shown.Close();
        Assert.Null(world.Platform.Showing);
        Assert.Equal((1f, false), (Time.TimeScale, AudioListener.Pause));
        // One load at start and one begun by the close, so the next ad is being fetched before
        // anybody asks for it.
        Assert.Equal(2, world.Platform.LoadsStarted);
        world.Settle();
        Assert.True(ads.HasInterstitial);
    }

    [Fact]
    public void The_game_s_own_pause_is_given_back_as_it_was_after_an_ad()
    {
        using var world = new AdWorld();
        var ads = Service(world);
        world.Settle();
        // The game is paused before the ad opens. An ad that simply set the scale to 1 and the
        // sound on when it closed would fail here.
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        ads.ShowBanner();
        world.Seconds(3.5);
        world.Platform.Showing!.Close();
        Assert.Equal((0f, true), (Time.TimeScale, AudioListener.Pause));
    }

    [Theory]
    [InlineData(true, "test/interstitial")]
    [InlineData(false, "live/interstitial")]
    public void The_test_switch_sends_every_interstitial_request_to_the_test_unit(bool isTest, string unit)
    {
        using var world = new AdWorld();
        var ads = Service(world, isTest);
        world.Settle();
        ads.ShowBanner();
        world.Seconds(3.5);
        world.Platform.Showing!.Close();
        world.Settle();
        // By now a first load, a show and the reload after closing have taken place, so a single
        // key proves that both requests went to the same unit.
        Assert.Equal([unit], world.Platform.UnitStates.Keys);
    }

    [Fact]
    public void The_banner_shows_once_filled_and_goes_with_DestroyAd_which_does_nothing_without_one()
    {
        using var world = new AdWorld();
        var ads = Service(world);
        world.Settle();
        // Called before there is a banner: it must neither throw nor log a removal. The log was
        // cleared when the world was made, so earlier tests cannot affect this.
        ads.DestroyAd();
        Assert.DoesNotContain("Destroying banner ad.", Log.Lines);

        ads.LoadBannerAd();
        // A banner is not up as soon as it is requested; it appears when its load fills.
        Assert.False(ads.BannerShowing);
        world.Settle();
        Assert.True(ads.BannerShowing);
        // Unlike an interstitial, a banner leaves the game running.
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(GameObject.Find("Ad Banner"));

        ads.DestroyAd();
        // The object is looked for a frame later, which gives its removal time to complete.
        world.Frame();
        Assert.False(ads.BannerShowing);
        Assert.Null(GameObject.Find("Ad Banner"));
        Assert.Contains("Destroying banner ad.", Log.Lines);
        Assert.Contains("Creating banner view", Log.Lines);
    }

    [Fact]
    public void The_inspector_button_opens_the_inspector_through_the_service()
    {
        using var world = new AdWorld();
        // The button is given no reference to the service, so it has to reach it by itself.
        Service(world);
        var button = world.Scene.Add<showInspector>("Inspector Button");
        world.Settle();
        button.OnClick();
        Assert.True(world.Platform.InspectorShowing);
    }
}
