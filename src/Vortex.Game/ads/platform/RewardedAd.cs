namespace Vortex.Game;

/// <summary>A full-screen video that grants its reward to a player who watches it to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    RewardedAd(string unitId) : base(unitId) { }

    public static void Load(string unitId, Action<RewardedAd?, AdError?> done) => Load(unitId, () => new RewardedAd(unitId), done);

    /// <summary>Shows the video; <paramref name="earned"/> is called once, when the video has run to its end.</summary>
    public void Show(Action earned) => Present(earned);
}
