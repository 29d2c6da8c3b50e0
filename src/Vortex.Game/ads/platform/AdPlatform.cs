using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The advertising platform as the game meets it, standing in for a network SDK: consent, loads that answer
/// after a while and may fail, full-screen ads with their own screens, a top banner and an inspector. Nothing
/// here leaves the machine. Everything runs on the game thread, on real time, so a paused game still gets its
/// answers; callbacks come from the start of a frame, never from inside the caller's own call.
/// </summary>
public sealed class AdPlatform : IRuntimeSystem
{
    const float ConsentAnswerSeconds = 0.2f, InitialiseSeconds = 0.1f;

    /// <summary>The settings and the consent record every new platform starts from; the boot sets them.</summary>
    public static AdSettings InstalledSettings { get; set; } = new();
    /// <summary>A world that was not booted has no one to ask, so it holds an answer of no: no ad is ever requested.</summary>
    public static ConsentRecord InstalledConsent { get; set; } = ConsentRecord.InMemory(AdConsentStatus.Declined);

    /// <summary>Forgets what a boot installed, so a world built without one starts as that kind of world should.</summary>
    internal static void ResetToLaunchDefaults()
    {
        InstalledSettings = new AdSettings();
        InstalledConsent = ConsentRecord.InMemory(AdConsentStatus.Declined);
    }

    /// <summary>The platform of the running world; a fresh world gets a fresh one.</summary>
    public static AdPlatform Current => Runtime.Current.GetSystem<AdPlatform>();

    readonly List<(double Due, Action Run)> timers = new();
    readonly List<Action> waitingForConsent = new();
    readonly Dictionary<string, string> unitStates = new();
    readonly GamePause pause = new();
    readonly Random random;
    double clock;
    GameObject? consentDialog, inspector;
    Action<AdError?>? consentDismissed;

    public AdPlatform()
    {
        Settings = InstalledSettings;
        Consent = InstalledConsent;
        random = new Random(Settings.Seed != 0 ? Settings.Seed : Random.Shared.Next());
    }

    public AdSettings Settings { get; }
    public ConsentRecord Consent { get; }
    public bool Initialized { get; private set; }
    public bool UnderAgeOfConsent { get; private set; }
    /// <summary>Loads that went out to the (pretend) network; refused and held requests do not count.</summary>
    public int LoadsStarted { get; private set; }
    /// <summary>The full-screen ad on screen, if one is.</summary>
    public AdPresentation? Showing { get; private set; }
    public bool ConsentFormShowing => consentDialog is not null;
    public bool InspectorShowing => inspector is not null;
    /// <summary>The last known state of every ad unit asked for, in the order first asked; the inspector lists them.</summary>
    public IReadOnlyDictionary<string, string> UnitStates => unitStates;

    public bool CanRequestAds => Consent.Status == AdConsentStatus.Accepted;
    public bool ConsentFormRequired => Consent.Status == AdConsentStatus.Unknown;

    void IRuntimeSystem.BeginFrame(float unscaledSeconds)
    {
        clock += unscaledSeconds;
        Showing?.Advance(unscaledSeconds);
        for (int i = 0; i < timers.Count;)
        {
            if (timers[i].Due > clock) { i++; continue; }
            var run = timers[i].Run;
            timers.RemoveAt(i);
            run();
            i = 0;
        }
    }

    /// <summary>Runs <paramref name="action"/> at the start of a frame at least <paramref name="seconds"/> real seconds on.</summary>
    internal void After(float seconds, Action action) => timers.Add((clock + seconds, action));

    public void RequestConsentInfoUpdate(bool underAgeOfConsent, Action<AdError?> done)
    {
        UnderAgeOfConsent = underAgeOfConsent;
        After(ConsentAnswerSeconds, () => done(null));
    }

    /// <summary>Asks the user over whatever is on screen when no answer is kept yet; <paramref name="dismissed"/> follows the answer.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<AdError?> dismissed)
    {
        if (!ConsentFormRequired || consentDialog is not null)
        {
            After(0f, () => dismissed(null));
            return;
        }
        consentDismissed = dismissed;
        pause.Hold();
        consentDialog = AdScreens.ConsentDialog(this);
        Log.Info("Asking the user for consent");
    }

    /// <summary>The consent dialog's two buttons.</summary>
    public void AnswerConsent(bool accepted)
    {
        if (consentDialog is null) return;
        GameObject.Destroy(consentDialog);
        consentDialog = null;
        pause.Release();
        Consent.Status = accepted ? AdConsentStatus.Accepted : AdConsentStatus.Declined;
        Log.Info(accepted ? "Consent given; ads may be requested" : "Consent declined; no ad will be requested");
        var held = waitingForConsent.ToArray();
        waitingForConsent.Clear();
        foreach (var request in held) request();
        var dismissed = consentDismissed;
        consentDismissed = null;
        dismissed?.Invoke(null);
    }

    public void Initialize(Action done) => After(InitialiseSeconds, () =>
    {
        Initialized = true;
        done();
    });

    /// <summary>
    /// Loads one ad for <paramref name="unitId"/>. Asked before the user has answered, the request waits for the
    /// answer; after a refusal it fails without going out.
    /// </summary>
    internal void Request(string unitId, Action<AdError?> done)
    {
        if (Consent.Status == AdConsentStatus.Unknown)
        {
            Mark(unitId, "waiting for consent");
            waitingForConsent.Add(() => Request(unitId, done));
            return;
        }
        if (Consent.Status == AdConsentStatus.Declined)
        {
            Mark(unitId, "refused: no consent");
            Log.Info($"Ad request for {unitId} refused: no consent");
            After(0f, () => done(AdError.NoConsent));
            return;
        }
        LoadsStarted++;
        Mark(unitId, "loading");
        float seconds = Settings.LoadSecondsMin + (float)random.NextDouble() * (Settings.LoadSecondsMax - Settings.LoadSecondsMin);
        bool fails = Settings.FailAllLoads || random.NextDouble() < Settings.FailureRate;
        After(seconds, () =>
        {
            Mark(unitId, fails ? "failed: no fill" : "loaded");
            done(fails ? AdError.NoFill : null);
        });
    }

    internal void Mark(string unitId, string state) => unitStates[unitId] = state;

    /// <summary>Puts a loaded full-screen ad on screen and holds the game until it closes.</summary>
    internal AdError? Present(FullScreenAd ad, Action? earned)
    {
        if (Showing is not null) return AdError.AnotherAdShowing;
        pause.Hold();
        Showing = new AdPresentation(ad, Settings, earned, random.Next());
        Showing.View = AdScreens.FullScreen(Showing);
        Mark(ad.UnitId, "showing");
        Log.Info("Showing a full-screen ad for " + ad.UnitId);
        return null;
    }

    /// <summary>The presentation's close and skip buttons end here.</summary>
    internal void Dismiss(AdPresentation presentation)
    {
        if (Showing != presentation) return;
        Showing = null;
        GameObject.Destroy(presentation.View);
        pause.Release();
        Mark(presentation.Ad.UnitId, "shown");
        Log.Info("Full-screen ad closed" + (presentation.RewardGranted ? " after granting its reward" : ""));
        presentation.Ad.RaiseClosed();
    }

    internal GameObject ShowBanner(BannerView banner) => AdScreens.Banner(banner);

    public void OpenInspector(Action<AdError?> closed)
    {
        if (inspector is not null) return;
        pause.Hold();
        inspector = AdScreens.Inspector(this, () =>
        {
            GameObject.Destroy(inspector);
            inspector = null;
            pause.Release();
            closed(null);
        });
    }

}
