using Vortex.Engine;

namespace Vortex.Game;

/// <summary>How many paid spins of the prize wheel this run still has.</summary>
public class SpinsLeftReadout : Behaviour
{
    Label? label;

    protected override void Awake() => label = GetComponent<Label>();

    protected override void Update() =>
        label.Show(GameManager.SpinsAvailable > 0 ? "PAID SPINS LEFT  " + Plain.Number(GameManager.SpinsAvailable) : "NO PAID SPINS LEFT  ·  WATCH FOR A FREE ONE");
}
