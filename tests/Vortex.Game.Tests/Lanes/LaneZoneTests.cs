/*
 * Drives both drag cars up to the lane zone and checks what opens there: canChangeLane for each
 * car, and the swipe reader and lane hint for the player. The zone must have found the cars before
 * it lets one through, which is why both tests run the race for 1.3 seconds before they expect it
 * to work.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Controls;

namespace Vortex.Game.Tests.Lanes;

/// <summary>The lane zone on the DragCity road lets each drag car change lanes once it has driven through.</summary>
public sealed class LaneZoneTests : IDisposable
{
    readonly ControlsRace race = new();

    public void Dispose() => race.Dispose();

    [Fact]
    public void Each_car_may_change_lanes_from_the_zone_on_and_the_players_swipes_are_read_from_there()
    {
        var zone = GameObject.FindObjectOfType<EnableLaneControl>()!;
        var rival = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;
        var zoneDistance = DragCityLayout.Load().StartArea + DragControlsLayout.Load().LaneZone;
        race.RunFor(1.3);
        Assert.Same(race.Car, zone.Player);
        Assert.Same(rival, zone.Enemy);

        race.Race.LaunchPerfectly();
        rival.EnableControls();
        var laneHint = GameObject.FindObjectOfType<DragKeyBindings>()!.LaneHint!;
        Assert.False(race.Car.canChangeLane || rival.canChangeLane || race.Swipe.Enabled || laneHint.ActiveSelf);

        Assert.True(race.Host.RunUntil(() => race.Car.canChangeLane, 20));
        // The hint is checked a frame later than the flag that it follows.
        race.Frame();
        Assert.True(race.Swipe.Enabled);
        Assert.True(laneHint.ActiveSelf);
        // The window is lopsided: the flag may come up to 8 short of the zone's point, but at most
        // 2 past it.
        Assert.InRange(race.Race.Distance, zoneDistance - 8, zoneDistance + 2);
        Assert.True(race.Host.RunUntil(() => rival.canChangeLane, 20));

        // The finish takes the car's controls away; the hint goes with them.
        race.Car.canControl = false;
        race.Frame();
        Assert.False(laneHint.ActiveSelf);
    }

    [Fact]
    public void A_car_in_the_zone_before_the_cars_are_found_is_not_let_through()
    {
        var zone = GameObject.FindObjectOfType<EnableLaneControl>()!;
        var body = race.Car.GetComponentInChildren<BoxCollider>()!;
        // The same message with the same collider is sent twice, so only the wait between them can
        // explain the different outcome.
        zone.SendMessage("OnTriggerEnter", body);
        Assert.False(race.Car.canChangeLane);
        Assert.False(race.Swipe.Enabled);

        race.RunFor(1.3);
        zone.SendMessage("OnTriggerEnter", body);
        Assert.True(race.Car.canChangeLane);
        Assert.True(race.Swipe.Enabled);
    }
}
