using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Watches the player's drag run from "GO" until the clock stops, for the chart on the finish card: the gauge's
/// fill at every physics step, and each launch and shift with its judgement, each nitro and each traffic hit.
/// Like the slip recorder it only observes, and stamps what it sees with the frame that left it.
/// </summary>
public class RunTelemetry : Behaviour
{
    public VX_DragCarController? Car;
    public MeterScript? Meter;
    public RaceTimer? Clock;

    // Made big enough up front that the race allocates nothing while it runs.
    readonly List<(double Time, float Fill)> fills = new(SlipRecorder.ExpectedSamples);
    readonly List<RunEvent> events = new(64);
    bool racing, over, nitroSeen, hitSeen;
    int gearSeen;

    public IReadOnlyList<(double Time, float Fill)> Fills => fills;
    public IReadOnlyList<RunEvent> Events => events;

    protected override void FixedUpdate()
    {
        if (over || Car is null || Meter is null || Clock is null) return;
        if (!racing)
        {
            if (!Clock.start) return;
            racing = true;
            gearSeen = Car.currentgear;
            // The launch was judged at "GO", before the car was put in first: only its acceleration tells it.
            events.Add(new RunEvent(0, RunEventKind.Launch, Car.RMP_Multiplier == 0 ? ShiftZones.None : Judged(Car)));
        }
        else if (!Clock.start)
        {
            over = true;
            return;
        }
        double seen = Time.ScaledTimeAsDouble - Time.FrameDeltaTime - Clock.StartedAt;
        if (fills.Count > 0 && seen <= fills[^1].Time) return;
        fills.Add((seen, Meter.GasFill.FillAmount));
        WatchShifts(seen);
        if (Car.NosStarted && !nitroSeen) events.Add(new RunEvent(seen, RunEventKind.Nitro));
        nitroSeen = Car.NosStarted;
        // A racing car stopped without braking for the line has been hit by traffic.
        bool hit = Car.canControl && !Car.move && Car.isHandbrake;
        if (hit && !hitSeen) events.Add(new RunEvent(seen, RunEventKind.TrafficHit));
        hitSeen = hit;
    }

    /// <summary>Every gear the car is given after the launch is a judged shift.</summary>
    void WatchShifts(double seen)
    {
        if (Car!.currentgear <= gearSeen) return;
        events.Add(new RunEvent(seen, RunEventKind.Shift, Judged(Car)));
        gearSeen = Car.currentgear;
    }

    /// <summary>The judgement of the car's last shift, told by the acceleration it gave.</summary>
    static int Judged(VX_DragCarController car) =>
        car.RMP_Multiplier == car.Perfect_multiplier ? ShiftZones.Perfect
        : car.RMP_Multiplier == car.Early_multiplier ? ShiftZones.Early
        : ShiftZones.Late;
}
