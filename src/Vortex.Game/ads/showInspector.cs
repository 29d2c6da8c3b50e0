using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A small diagnostics button that opens the ad platform's inspector.</summary>
public class showInspector : Behaviour
{
    public AdManager? FullScreenAd;

    protected override void Start() => FullScreenAd = GameObject.Find(AdManager.ObjectName)?.GetComponent<AdManager>();

    public void OnClick() => FullScreenAd?.ShowAdInspector();
}
