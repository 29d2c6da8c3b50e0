namespace Vortex.Game;

/// <summary>
/// A loaded full-screen ad, shown at most once. Its events come on the game thread; the game keeps them to
/// flags and reloads, as it would with a network SDK whose callbacks arrive on other threads.
/// </summary>
public abstract class FullScreenAd
{
    bool shown, destroyed;

    protected FullScreenAd(string unitId) => UnitId = unitId;

    public string UnitId { get; }

    public event Action? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !shown && !destroyed && AdPlatform.Current.Showing is null;

    /// <summary>Lets go of the ad; a destroyed ad shows nothing and reports nothing more.</summary>
    public void Destroy()
    {
        destroyed = true;
        AdPlatform.Current.Mark(UnitId, "destroyed");
    }

    /// <summary>Puts the ad on screen, or reports that it could not open at the start of the next frame.</summary>
    protected void Present(Action? earned)
    {
        var platform = AdPlatform.Current;
        var error = destroyed || shown ? AdError.NotReady : platform.Present(this, earned);
        if (error is not null)
        {
            platform.After(0f, () => { if (!destroyed) OnAdFullScreenContentFailed?.Invoke(error); });
            return;
        }
        shown = true;
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke();
    }

    internal void RaiseClosed()
    {
        if (!destroyed) OnAdFullScreenContentClosed?.Invoke();
    }

    internal void RaiseClicked()
    {
        if (!destroyed) OnAdClicked?.Invoke();
    }

    /// <summary>The shared load: the ad comes back only when the platform filled the request.</summary>
    protected static void Load<T>(string unitId, Func<T> create, Action<T?, AdError?> done) where T : FullScreenAd =>
        AdPlatform.Current.Request(unitId, error => done(error is null ? create() : null, error));
}
