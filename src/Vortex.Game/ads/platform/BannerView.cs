using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A full-width advert strip across the top of the window; it appears once a load has filled it.</summary>
public sealed class BannerView
{
    GameObject? strip;
    bool destroyed;

    public BannerView(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public bool IsShowing => strip is not null;

    public void LoadAd() => AdPlatform.Current.Request(UnitId, error =>
    {
        if (error is not null || destroyed || strip is not null) return;
        strip = AdPlatform.Current.ShowBanner(this);
    });

    public void Destroy()
    {
        destroyed = true;
        GameObject.Destroy(strip);
        strip = null;
        AdPlatform.Current.Mark(UnitId, "destroyed");
    }
}
