using Vortex.Engine;
using Vortex.Game.Tests.Drag;

namespace Vortex.Game.Tests.Performance;

/// <summary>
/// A drag race under way allocates nothing from frame to frame: the clock ticks, the speed read-out climbs,
/// traffic drives, the rival races and the UI is ray cast, all without garbage, so the collector never
/// interrupts a race. The launch, shifts, pickups and the finish are events that may allocate; the window
/// lies between them.
/// </summary>
public sealed class RaceAllocationTests : GameTest
{
    public RaceAllocationTests()
    {
        // A returning player: the tutorial would stop the clock in the middle of the race.
        PlayerPrefs.SetString(ProfileKeys.ShowTut, "Done");
    }

    [Fact]
    public void Two_seconds_of_a_drag_race_between_its_events_allocate_nothing()
    {
        var race = new DragRaceFixture(seed: 7);
        // A finger resting on the road makes the UI ray cast run every frame, as on a real screen.
        Input.Install(new ScriptedInput().MovePointer(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f)));
        var starter = Camera.Main!.GetComponent<VX_Starter>()!;
        var rival = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;
        var clock = race.Meter.Timer!;
        var speed = GameObject.FindObjectOfType<DragSpeedReadout>()!.Readout!;

        // Zero on the countdown, as the start sequence calls it, with the needle a little early: the
        // tachometer judges the launch, then both cars go. The early launch keeps the car gathering speed.
        race.ParkNeedle(0.52f);
        race.Meter.SendMessage("StarterLaunched");
        starter.AutoLaunchCar();
        // Past the launch's own events: its judgement, the race camera, the shift and nitro buttons appearing.
        race.RunFor(3.2);
        Assert.True(starter.NosButton!.ActiveInHierarchy, "the nitro button is up before the window");

        var before = (clock: clock.Text, speed: speed.Text, distance: race.Distance, gear: race.Car.currentgear, rivalGear: rival.currentgear);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        race.RunFor(2.0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Assert.True((race.Car.currentgear, rival.currentgear) == (before.gear, before.rivalGear),
            $"a car shifted in the window (gears {before.gear}/{before.rivalGear} to {race.Car.currentgear}/{rival.currentgear}); it is meant to lie between shifts");
        Assert.True(race.Distance > before.distance + 5f, "the car is racing down the road");
        Assert.NotEqual(before.clock, clock.Text);
        Assert.Equal("00:05:02", clock.Text);
        Assert.NotEqual(before.speed, speed.Text);
        Assert.Equal($"{(int)MathF.Round(race.Car.currentSpeed * 3.6f)} km/h", speed.Text);
        Assert.Equal(0, allocated);
    }
}
