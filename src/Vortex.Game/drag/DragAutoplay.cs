using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A scripted drag racer, for demos and balance runs: it rides the gas pedal inside the countdown's
/// perfect zone and shifts the moment the needle enters the race's perfect zone, up to the last gear.
/// </summary>
public class DragAutoplay : Behaviour
{
    public MeterScript? Meter;

    static readonly float PedalTarget = (ShiftZones.Countdown.PerfectFrom + ShiftZones.Countdown.PerfectTo) / 2;

    protected override void Start() => Meter ??= GameObject.FindObjectOfType<MeterScript>();

    protected override void Update()
    {
        if (Meter is null) return;
        float fill = Meter.GasFill.FillAmount;
        if (!Meter.launched)
        {
            bool hold = fill < PedalTarget;
            Meter.padelShift = hold;
            Meter.isAccel = hold;
            return;
        }
        if (Meter.changingGear || Meter.gearsEnd || Meter.currentGear >= Meter.MaxGears) return;
        if (ShiftZones.Race.ZoneOf(fill) == ShiftZones.Perfect) Meter.ShiftNow(Meter.currentGear + 1);
    }
}
