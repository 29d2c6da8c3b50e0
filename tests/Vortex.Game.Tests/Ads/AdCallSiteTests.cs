/*
 * Follows the ad service through the places in the game that call it. One test opens the splash as
 * on a first start, answers the consent form and waits for the profile screen. The other stages a
 * drag race with a hand-wired ad service, drives the car over the line and closes the advert that
 * comes up. Both change static state, which Dispose puts back after each test.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Ladder;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Ads;

/// <summary>The ad service in the real scenes: the consent question over the splash, the advert at a drag finish.</summary>
public sealed class AdCallSiteTests : IDisposable
{
    /// <summary>
    /// The pattern matches any value, so it only names the loaded layout to let two of its fields
    /// be added in one expression.
    /// </summary>
    static float LineDistance => DragCityLayout.Load() is var layout ? layout.StartArea + layout.Strip : 0;

    public void Dispose()
    {
        GameState.ResetToLaunchDefaults();
        Input.Install(null);
    }

    [Fact]
    public void A_first_start_asks_over_the_held_splash_and_the_answer_lets_it_go_on()
    {
        // Seeded, so the advert's load is one that fills: unseeded, one start in ten meets a failed load.
        using var game = new MenuScenario().Open(SplashScene.Name, seed: 1);
        Assert.NotNull(GameObject.Find(AdManager.ObjectName));
        Assert.NotNull(GameObject.Find(RewardTimer.ObjectName));
        game.Host.RunFor(1.0);
        Assert.True(AdPlatform.Current.ConsentFormShowing);
        // Level time that stands still over the next five seconds shows that the form holds the
        // game by stopping scaled time.
        float held = Time.TimeSinceLevelLoad;
        game.Host.RunFor(5.0);
        Assert.Equal(held, Time.TimeSinceLevelLoad);

        game.Tap("Consent Accept");
        Assert.False(AdPlatform.Current.ConsentFormShowing);
        Assert.Equal(AdConsentStatus.Accepted, AdPlatform.Current.Consent.Status);
        // The answer has two effects, waited for in turn: the first interstitial loads, and the
        // splash runs on to the profile screen.
        Assert.True(game.Host.RunUntil(() => GameObject.Find(AdManager.ObjectName)!.GetComponent<AdManager>()!.HasInterstitial, 3.0));
        Assert.True(game.Host.RunUntil(() => GameObject.Find("ProfileMain") is not null, 8.0));
    }

    [Fact]
    public void The_drag_finish_menu_brings_up_an_interstitial_whose_close_button_gives_the_menu_back()
    {
        // The store is swapped before the first write, so the tutorial mark goes into memory and
        // not into stored preferences.
        PlayerPrefs.Store = new MemoryPreferenceStore();
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
        GameState.ResetToLaunchDefaults();
        // Set after the reset above, which would put the default ad settings back.
        AdPlatform.InstalledSettings = AdWorld.Quick;
        AdPlatform.InstalledConsent = ConsentRecord.InMemory(AdConsentStatus.Accepted);
        var race = new StagedRace();
        var service = new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
        service.FullScreenID = AdWorld.Quick.Interstitial.Production;
        race.Finish.fullScreenAd = service.GameObject;
        // Quick loads answer within 0.5 s, so one second is enough for the interstitial to be
        // ready before the finish.
        race.RunFor(1.0);
        Assert.True(service.HasInterstitial);

        race.Car.EnableControls();
        race.Car.GearSpeed[0] = 40;
        race.Car.currentSpeed = 30f;
        // Placed 10 units short of the line and already moving, the car reaches the finish well
        // inside the five seconds allowed, without driving the whole strip.
        race.Car.follower.Percent = race.Car.follower.Spline!.DistanceToPercent(LineDistance - 10);
        Assert.True(race.RunUntil(() => StagedRace.Shown("Finish Menu") is not null, 5.0));
        var advert = AdPlatform.Current.Showing;
        Assert.NotNull(advert);
        Assert.Equal(0f, Time.TimeScale);

        // The close button is offered after 3 s, so 3.2 s are run. The wait passes although the
        // time scale is 0.
        race.RunFor(AdWorld.Quick.InterstitialCloseSeconds + 0.2);
        race.Tap("Ad Close");
        Assert.Null(AdPlatform.Current.Showing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(StagedRace.Shown("Finish Menu"));
    }
}
