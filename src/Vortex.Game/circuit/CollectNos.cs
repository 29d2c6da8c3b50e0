using Vortex.Engine;

namespace Vortex.Game;

/// <summary>One nitro canister on the road, taken by the player's car driving through it.</summary>
public class CollectNos : Behaviour
{
    public GameObject? myEffect;
    public NosManager? nosManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("PlayerCar")) return;
        myEffect?.SetActive(false);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        nosManager?.Collected();
    }

    public virtual void ResetMe()
    {
        myEffect?.SetActive(true);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }
}
