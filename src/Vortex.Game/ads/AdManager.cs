using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The game's one way to the ad platform: asks for consent at start, keeps one interstitial loaded, shows it
/// when a screen asks ("ShowBanner", "ShowPlainBanner") and puts a banner across the top of circuit races.
/// Other objects find it by the name "Interstitial Ad".
/// </summary>
public class AdManager : Behaviour
{
    public const string ObjectName = "Interstitial Ad";

    public string FullScreenID = "";
    public bool isTest;
    public string TestID = "";
    public string BannerID = "";
    public bool TestBanner;
    public string BannerTestID = "";

    InterstitialAd? interstitial;
    BannerView? _bannerView;

    protected override void Start()
    {
        AdPlatform.Current.RequestConsentInfoUpdate(false, OnConsentInformation);
        ApplyTestSwitches();
    }

    void OnConsentInformation(AdError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            return;
        }
        AdPlatform.Current.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    void OnConsentFormDismissed(AdError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            return;
        }
        if (AdPlatform.Current.CanRequestAds) OldStart();
    }

    public void OldStart()
    {
        ApplyTestSwitches();
        AdPlatform.Current.Initialize(() => { });
        LoadSplash();
    }

    void ApplyTestSwitches()
    {
        if (isTest) FullScreenID = TestID;
        if (TestBanner) BannerID = BannerTestID;
    }

    /// <summary>Shows the interstitial if one is ready; otherwise asks for one and shows nothing this time.</summary>
    public void ShowBanner()
    {
        if (interstitial is not null && interstitial.CanShowAd()) interstitial.Show();
        else LoadAd();
    }

    public void ShowPlainBanner() => ShowBanner();

    public void LoadSplash() => LoadAd();

    public void LoadAd()
    {
        if (interstitial is not null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        Log.Info("Loading the interstitial ad.");
        InterstitialAd.Load(FullScreenID, (ad, error) =>
        {
            if (ad is null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            // A second request may have gone out while this one loaded; keep only the newest ad.
            interstitial?.Destroy();
            interstitial = ad;
            ad.OnAdFullScreenContentClosed += () =>
            {
                ad.Destroy();
                if (interstitial == ad) interstitial = null;
                LoadAd();
            };
            ad.OnAdFullScreenContentFailed += _ => LoadAd();
        });
    }

    public void LoadBannerAd()
    {
        if (_bannerView is null) CreateBannerView();
        _bannerView!.LoadAd();
    }

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (_bannerView is not null) DestroyAd();
        _bannerView = new BannerView(BannerID);
    }

    public void DestroyAd()
    {
        if (_bannerView is null) return;
        Log.Info("Destroying banner ad.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    public void ShowAdInspector() => AdPlatform.Current.OpenInspector(_ => { });

    /// <summary>Whether an interstitial is loaded and would show on the next request.</summary>
    public bool HasInterstitial => interstitial is not null && interstitial.CanShowAd();

    /// <summary>Whether the top banner has been filled and is on screen.</summary>
    public bool BannerShowing => _bannerView is { IsShowing: true };
}
