namespace Vortex.Game;

/// <summary>A full-screen advert between screens; the player closes it once its close button appears.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    InterstitialAd(string unitId) : base(unitId) { }

    public static void Load(string unitId, Action<InterstitialAd?, AdError?> done) => Load(unitId, () => new InterstitialAd(unitId), done);

    public void Show() => Present(null);
}
