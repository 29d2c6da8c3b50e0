using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One full-screen ad on screen, on real time: an interstitial offers its close button after a few seconds; a
/// rewarded video counts down, grants its reward when the count runs out and can be skipped before that,
/// which closes it with no reward.
/// </summary>
public sealed class AdPresentation
{
    readonly Action? earned;
    float elapsed;

    internal AdPresentation(FullScreenAd ad, AdSettings settings, Action? earned, int promotionDraw)
    {
        Ad = ad;
        this.earned = earned;
        Length = ad is RewardedAd ? settings.VideoSeconds : settings.InterstitialCloseSeconds;
        PromotionDraw = promotionDraw;
    }

    public FullScreenAd Ad { get; }
    public bool IsRewarded => Ad is RewardedAd;
    /// <summary>A video's running time, or an interstitial's wait before it may be closed.</summary>
    public float Length { get; }
    /// <summary>A random number the screen uses to pick what it promotes.</summary>
    public int PromotionDraw { get; }
    public bool RewardGranted { get; private set; }
    public float SecondsLeft => MathF.Max(0f, Length - elapsed);
    public bool CanClose => elapsed >= Length;
    /// <summary>A video still running can be skipped, forfeiting its reward.</summary>
    public bool CanSkip => IsRewarded && !CanClose;
    internal GameObject? View { get; set; }

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        if (!IsRewarded || RewardGranted || !CanClose) return;
        RewardGranted = true;
        earned?.Invoke();
    }

    /// <summary>The close button: there only once the wait or the video is over.</summary>
    public void Close()
    {
        if (CanClose) AdPlatform.Current.Dismiss(this);
    }

    /// <summary>The skip button of a running video.</summary>
    public void Skip()
    {
        if (CanSkip) AdPlatform.Current.Dismiss(this);
    }

    /// <summary>A tap on the advert itself; there is nowhere to go, so it is only reported.</summary>
    public void Click() => Ad.RaiseClicked();
}
