using Vortex.Engine;

namespace Vortex.Game.Tests.Ads;

/// <summary>
/// A bare headless world with the ad platform stand-in installed: quick loads that always fill unless told
/// otherwise, and a consent answer chosen by the test.
/// </summary>
sealed class AdWorld : IDisposable
{
    public static readonly AdSettings Quick = new()
    {
        Interstitial = new AdUnitIds { Production = "live/interstitial", Test = "test/interstitial" },
        Banner = new AdUnitIds { Production = "live/banner", Test = "test/banner" },
        Rewarded = new AdUnitIds { Production = "live/rewarded", Test = "test/rewarded" },
        LoadSecondsMin = 0.2f,
        LoadSecondsMax = 0.5f,
        InterstitialCloseSeconds = 3f,
        VideoSeconds = 5f,
    };

    public AdWorld(AdConsentStatus consent = AdConsentStatus.Accepted, AdSettings? settings = null)
    {
        // After the scene, whose fresh launch state would put back the defaults.
        Scene = new BareScene();
        AdPlatform.InstalledSettings = settings ?? Quick;
        AdPlatform.InstalledConsent = ConsentRecord.InMemory(consent);
        Log.Clear();
    }

    public BareScene Scene { get; }
    public AdPlatform Platform => AdPlatform.Current;

    public void Frame() => Scene.Frame();

    public void Seconds(double seconds) => Scene.Seconds(seconds);

    /// <summary>Long enough for any load of the quick settings to answer.</summary>
    public void Settle() => Seconds(1.0);

    public void Dispose() => Scene.Dispose();
}
