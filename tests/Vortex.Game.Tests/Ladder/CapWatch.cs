using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// Times how long the player's car holds at its gear's cap while the needle is still below the green: the
/// stretch a player sits waiting for the gauge with nothing to do.
/// </summary>
sealed class CapWatch : Behaviour
{
    VX_DragCarController car = null!;
    MeterScript meter = null!;
    double waiting;
    int gear;

    /// <summary>The longest wait so far, and the gear it was in.</summary>
    public (double Seconds, int Gear) Longest { get; private set; }

    protected override void Start()
    {
        car = GetComponent<VX_DragCarController>()!;
        meter = GameObject.FindObjectOfType<MeterScript>()!;
    }

    protected override void Update()
    {
        if (!car.move || car.currentgear < 1 || car.currentgear > car.GearSpeed.Length) return;
        if (car.currentgear != gear) (gear, waiting) = (car.currentgear, 0);
        bool atCap = car.currentSpeed >= car.GearSpeed[gear - 1] && !car.changingGear;
        bool belowGreen = meter.GasFill.FillAmount <= ShiftZones.Race.PerfectFrom && meter.currentGear < meter.MaxGears;
        waiting = atCap && belowGreen ? waiting + Time.DeltaTime : 0;
        if (waiting > Longest.Seconds) Longest = (waiting, gear);
    }
}
