/*
 * Sets up one headless scene holding an ad world and a menu wallet, and lets a test add the reward
 * timer or the status widget when it needs them. Everything lives in the scene owned by Ads, so
 * Frame and Seconds advance ads, wallet and timer together, and disposing Ads ends the whole
 * world. Timer and StatusWidget hand their component the same Credits object, so both work on one
 * wallet.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Ads;

namespace Vortex.Game.Tests.Rewards;

/// <summary>
/// The run's reward system, a menu's wallet and its status widget, placed by hand in a headless world with the
/// ad platform stand-in answering quickly.
/// </summary>
sealed class RewardWorld : IDisposable
{
    public const string Signature = "Apex Nova";
    public const int Blueprints = 5;

    public RewardWorld(AdSettings? settings = null)
    {
        Ads = new AdWorld(settings: settings);
        Credits = Ads.Scene.Add<CreditManager>(CreditManager.ObjectName);
        Credits.isMenu = true;
    }

    public AdWorld Ads { get; }
    public CreditManager Credits { get; }
    public BareScene Scene => Ads.Scene;

    /// <summary>The persistent timer with ticks, panels and labels, its first cycle already started.</summary>
    public RewardTimer Timer(bool started = true)
    {
        var timer = Scene.Add<RewardTimer>(RewardTimer.ObjectName);
        timer.CarName = Signature;
        timer.TotalBlueprints = Blueprints;
        timer.DoneIcons = [Scene.Fill("Countdown Tick"), Scene.Fill("Videos Tick"), Scene.Fill("Races Tick")];
        timer.RewardMenu = new GameObject("Reward Menu");
        timer.ClaimMenu = new GameObject("Claim Menu");
        timer.ClaimMenu.SetActive(false);
        timer.TimerBase = new GameObject("Timer Base");
        timer.ClaimButton = new GameObject("Claim Button");
        timer.ReadyToClaim = Hidden("Ready To Claim");
        timer.VideoAdsCompleted = Hidden("Videos Done");
        timer.RewardMenuTextLabel = Scene.Label("Reward Menu Countdown");
        timer.creditManager = Credits;
        // Stepping 1.6 seconds lets the first cycle begin. With started false no frame is run
        // here, so a test can still change the timer before it first updates.
        if (started) Seconds(1.6);
        return timer;
    }

    public TimeRewardManager StatusWidget()
    {
        var widget = Scene.Add<TimeRewardManager>("Reward Status");
        widget.CheckLabel = Scene.Label("Check Label");
        widget.StatusTimerLabel = Scene.Label("Status Timer");
        widget.Blocker = Hidden("Blocker");
        widget.creditManager = Credits;
        return widget;
    }

    /// <summary>
    /// Makes an object that starts switched off, so finding it active later proves that the code
    /// under test showed it.
    /// </summary>
    public static GameObject Hidden(string name)
    {
        var o = new GameObject(name);
        o.SetActive(false);
        return o;
    }

    public void Frame() => Scene.Frame();

    public void Seconds(double seconds) => Scene.Seconds(seconds);

    public void Dispose() => Ads.Dispose();
}
