using System.Collections;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The shift button: every accepted press is one upshift, judged by the tachometer. The button locks
/// itself for <see cref="shiftDelay"/> after a press so that two shift sequences never overlap.
/// </summary>
public class VX_ShiftGear : Behaviour
{
    public const string FieldOfViewKick = "CamStartFOV";

    /// <summary>Starts at 1, so the first press shifts to gear 2.</summary>
    public int currentGear = 1;
    public MeterScript? myMeter;
    public float shiftDelay;
    public int MaxGears;
    public VX_DragCarController? Player;
    public bool Notclicable;

    protected override void Start() => Player = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();

    /// <summary>Presses before the launch, during a knock-out, after the car stopped or past the last gear are ignored.</summary>
    public void OnClick()
    {
        if (Player is not { move: true } || Notclicable || currentGear >= MaxGears) return;
        currentGear += 1;
        myMeter?.ShiftNow(currentGear);
        StartCoroutine(LockButton());
        Camera.Main?.GetComponent<Animation>().PlayClip(FieldOfViewKick, state =>
        {
            state.Layer = 1;
            state.Speed = 2f;
        });
    }

    /// <summary>The tachometer's word that the last gear is in: no more presses, for good.</summary>
    public void RefuseClicks() => Notclicable = true;

    IEnumerator LockButton()
    {
        var button = GetComponent<Button>();
        if (button is null) yield break;
        button.Enabled = false;
        yield return new WaitForSeconds(shiftDelay);
        button.Enabled = true;
    }
}
