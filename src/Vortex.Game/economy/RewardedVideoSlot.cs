using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One rewarded video held for a component: loads it, loads the next when it has closed or could not open, and
/// keeps the platform's callbacks to flags that the owner takes in its own frame update.
/// </summary>
sealed class RewardedVideoSlot
{
    RewardedAd? held, arrived;
    bool closed, failedToOpen;

    public string UnitId { get; set; } = "";

    public bool CanShow => held is not null && held.CanShowAd();

    public void Load()
    {
        held?.Destroy();
        held = null;
        RewardedAd.Load(UnitId, (ad, _) => { if (ad is not null) arrived = ad; });
    }

    /// <summary>Shows the held video; false when there is none ready.</summary>
    public bool Show(Action earned)
    {
        if (!CanShow) return false;
        held!.Show(earned);
        return true;
    }

    /// <summary>Takes what the platform reported since the last frame; reloads as needed.</summary>
    public (bool Loaded, bool Closed) Take()
    {
        bool loaded = false, wasClosed = false;
        if (arrived is { } ad)
        {
            arrived = null;
            held?.Destroy();
            held = ad;
            ad.OnAdFullScreenContentClosed += () => closed = true;
            ad.OnAdFullScreenContentFailed += _ => failedToOpen = true;
            loaded = true;
        }
        if (closed)
        {
            closed = false;
            wasClosed = true;
            Load();
            AudioListener.Pause = false;
        }
        if (failedToOpen)
        {
            failedToOpen = false;
            Load();
        }
        return (loaded, wasClosed);
    }

    public void Release()
    {
        held?.Destroy();
        held = null;
    }
}
