using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// A practised player: it holds the needle in the countdown's green, then aims every shift at the middle of
/// the race's perfect band, missing it by up to ±60 ms either way (drawn per shift from its own seed).
/// </summary>
sealed class PractisedDriver : Behaviour
{
    const double Error = 0.06;
    static readonly float PedalTarget = (ShiftZones.Countdown.PerfectFrom + ShiftZones.Countdown.PerfectTo) / 2;
    static readonly float Aim = (ShiftZones.Race.PerfectFrom + ShiftZones.Race.PerfectTo) / 2;

    public int Seed;

    MeterScript meter = null!;
    Random random = null!;
    double error;
    double? aimReachedAt;

    protected override void Start()
    {
        meter = GameObject.FindObjectOfType<MeterScript>()!;
        random = new Random(Seed);
        error = Draw();
    }

    protected override void Update()
    {
        float fill = meter.GasFill.FillAmount;
        if (!meter.launched)
        {
            bool hold = fill < PedalTarget;
            meter.padelShift = hold;
            meter.isAccel = hold;
            return;
        }
        if (meter.changingGear || meter.gearsEnd || meter.currentGear >= meter.MaxGears) return;
        if (!meter.isAccel) return;
        double now = Time.ScaledTimeAsDouble;
        // An early miss is a shift that many seconds of needle travel before the aim.
        float early = (float)(-error * meter.MeterSpeed * meter.fill_diff);
        if (error < 0 && fill >= Aim - early) Shift();
        else if (error >= 0)
        {
            if (fill >= Aim) aimReachedAt ??= now;
            if (aimReachedAt is { } reached && now - reached >= error) Shift();
        }
    }

    void Shift()
    {
        meter.ShiftNow(meter.currentGear + 1);
        aimReachedAt = null;
        error = Draw();
    }

    double Draw() => (random.NextDouble() * 2 - 1) * Error;
}
