using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The objects that live for the whole run and are found by name: the ad service "Interstitial Ad" and the
/// timed reward "RewardSystem". Each is made once; a scene that finds it already there leaves it alone.
/// </summary>
public static class RunServices
{
    /// <summary>The splash: the first start of a run, so the ad service (and its consent question) begins here.</summary>
    public static void ForSplash()
    {
        if (GameObject.Find(AdManager.ObjectName) is null) AdService(AdPlatform.InstalledSettings);
        ForMenu();
    }

    /// <summary>A menu opened straight from the command line still has its timed reward.</summary>
    public static void ForMenu()
    {
        if (GameObject.Find(RewardTimer.ObjectName) is null) RewardSystemBuilder.Build(CarCatalogue.Shared);
    }

    static void AdService(AdSettings settings)
    {
        var service = new GameObject(AdManager.ObjectName) { SurvivesSceneLoad = true };
        var ads = service.AddComponent<AdManager>();
        ads.FullScreenID = settings.Interstitial.Production;
        ads.TestID = settings.Interstitial.Test;
        ads.isTest = settings.IsTest;
        ads.BannerID = settings.Banner.Production;
        ads.BannerTestID = settings.Banner.Test;
        ads.TestBanner = settings.IsTest;
    }
}
