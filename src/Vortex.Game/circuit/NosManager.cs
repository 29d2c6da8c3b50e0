using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The circuit's nitro canisters: each one collected adds a quarter of a bar; all come back on lap 2.</summary>
public class NosManager : Behaviour
{
    public const float PerCanister = 0.25f;

    public GameObject[] nosChilds = [];
    public Image? NosBar;
    /// <summary>The fill before the last collection plus a quarter; may pass 1 though the bar stops there.</summary>
    public float NosValue;
    public AudioClip? NosSound;

    public virtual void Collected()
    {
        GetComponent<AudioSource>()?.Play();
        NosValue = (NosBar?.FillAmount ?? 0f) + PerCanister;
        if (NosBar is not null) NosBar.FillAmount = MathF.Min(1f, NosValue);
    }

    public void ResetAll()
    {
        foreach (var canister in nosChilds) canister.GetComponent<CollectNos>()?.ResetMe();
    }
}
