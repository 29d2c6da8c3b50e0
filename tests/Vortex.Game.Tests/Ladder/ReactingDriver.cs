using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// A newcomer at the wheel: it sees the gauge's colour only after a reaction time (200 ms ± 40 ms, drawn
/// afresh for every decision from its own seed) and never anticipates. In the countdown it holds the pedal
/// while it sees the needle below the green and lets go while it sees green or red; in the race it shifts
/// as soon as it sees green, or red when the green went by unseen.
/// </summary>
sealed class ReactingDriver : Behaviour
{
    const double Reaction = 0.2, Spread = 0.04;

    public int Seed;

    MeterScript meter = null!;
    Random random = null!;
    readonly List<(double At, int Zone)> seen = [];
    double reaction, lastShiftAt = double.NegativeInfinity;
    bool holding;

    protected override void Start()
    {
        meter = GameObject.FindObjectOfType<MeterScript>()!;
        random = new Random(Seed);
        reaction = Draw();
    }

    protected override void Update()
    {
        double now = Time.ScaledTimeAsDouble;
        seen.Add((now, ShownZone()));
        int zone = Perceived(now);
        if (!meter.launched)
        {
            bool hold = zone is not (ShiftZones.Perfect or ShiftZones.Late);
            if (hold != holding) reaction = Draw();
            holding = hold;
            meter.padelShift = hold;
            meter.isAccel = hold;
            return;
        }
        if (meter.changingGear || meter.gearsEnd || meter.currentGear >= meter.MaxGears) return;
        if (zone is ShiftZones.Perfect or ShiftZones.Late)
        {
            meter.ShiftNow(meter.currentGear + 1);
            lastShiftAt = now;
            reaction = Draw();
        }
    }

    double Draw() => Reaction + (random.NextDouble() * 2 - 1) * Spread;

    /// <summary>The colour the gauge showed one reaction ago, if that was after the last shift; a gear's colours are read afresh.</summary>
    int Perceived(double now)
    {
        double at = now - reaction;
        int zone = ShiftZones.None;
        foreach (var sample in seen)
        {
            if (sample.At > at) break;
            zone = sample.At > lastShiftAt ? sample.Zone : ShiftZones.None;
        }
        seen.RemoveAll(sample => sample.At < at - 1.0);
        return zone;
    }

    int ShownZone() => Array.FindIndex(meter.FillColors, colour => colour == meter.GasFill.Color) is var i and <= ShiftZones.Late ? i : ShiftZones.None;
}
