/*
 * Checks where TrafficManager puts its cars and which of them it releases. Each test builds a
 * spawner on the straight test road, runs one frame and reads lanes back from the followers'
 * offsets. In drag races the cars stay hidden until AddTraffic, while outside them the first frame
 * already sets them driving. A police mission releases the police cars in place of the ordinary
 * traffic.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Traffic;

public class TrafficSpawnerTests
{
    static Vector2[] Offsets(int lanes) => TrafficRoad.Lanes.Take(lanes).Select(x => new Vector2(x, 0.1f)).ToArray();

    /// <summary>
    /// Looks for an exact match and gives -1 for an offset that isn't in the list, so a car placed
    /// off the lanes fails the comparisons.
    /// </summary>
    static int LaneOf(SplineFollower car, Vector2[] offsets) => Array.IndexOf(offsets, car.MotionOffset);

    /// <summary>
    /// With four offsets only 0 to 2 may be used, but a single offset is still used, as there is no
    /// other.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 1, 2 })]
    [InlineData(1, new[] { 0 })]
    public void Drag_traffic_never_takes_the_last_lane_offset(int lanes, int[] used)
    {
        using var road = new TrafficRoad();
        road.Player(0.0);
        var offsets = Offsets(lanes);
        // Thirty cars give the random draw enough tries to reach each permitted lane, which the
        // check on the used lanes needs.
        var spawner = road.Spawner(traffic: 30, police: 2, offsets, speed: 8f);
        road.Host.Step(1f / 60f);
        Assert.All(spawner.TrafficCars, car => Assert.False(car.GameObject.ActiveSelf));

        spawner.AddTraffic();

        Assert.Equal(used, spawner.TrafficCars.Select(car => LaneOf(car, offsets)).Distinct().Order());
        for (int i = 0; i < spawner.TrafficCars.Length; i++)
        {
            var car = spawner.TrafficCars[i];
            Assert.True(car.GameObject.ActiveSelf && car.Follow);
            Assert.Equal(spawner.SplinePointsPercent[i], car.Percent, 6);
        }
        Assert.All(spawner.CopCars, car => Assert.False(car.GameObject.ActiveSelf));
    }

    [Fact]
    public void Outside_drag_races_car_i_drives_in_lane_i_from_the_start()
    {
        using var road = new TrafficRoad();
        var offsets = Offsets(4);
        var spawner = road.Spawner(traffic: 4, police: 0, offsets, speed: 8f, isDrag: false);
        spawner.isOffsetIssue = true;

        road.Host.Step(1f / 60f);

        Assert.Equal([0, 1, 2, 3], spawner.TrafficCars.Select(car => LaneOf(car, offsets)));
        Assert.All(spawner.TrafficCars, car => Assert.True(car.GameObject.ActiveSelf && car.Follow && !car.ApplyY));
    }

    [Fact]
    public void A_police_mission_places_only_police_cars_each_in_the_lane_drawn_for_it_and_the_radio_speaks_2_5_s_later()
    {
        using var road = new TrafficRoad();
        GameManager.isCop = true;
        road.Player(0.0);
        var offsets = Offsets(4);
        var spawner = road.Spawner(traffic: 3, police: 6, offsets);
        // Both arrays are held before the release, so the checks below look at the cars built here
        // whatever the spawner's fields refer to afterwards.
        var ordinary = spawner.TrafficCars;
        var police = spawner.CopCars;
        road.Host.Step(1f / 60f);

        spawner.AddTraffic();

        Assert.All(ordinary, car => Assert.False(car.GameObject.ActiveSelf));
        Assert.All(police, car => Assert.True(car.GameObject.ActiveSelf));
        // The lane number a police car keeps must match its real offset, since its later lane
        // changes start from that number.
        Assert.All(police, car => Assert.Equal(LaneOf(car, offsets), car.GetComponent<TrafficCar>()!.CurrentLane));
        var radio = spawner.PolicChatter!;
        // The checks at 2.4 s and 2.6 s bracket the 2.5 s delay.
        road.Host.RunFor(2.4);
        Assert.False(radio.IsPlaying);
        road.Host.RunFor(0.2);
        Assert.True(radio.IsPlaying);
    }
}
