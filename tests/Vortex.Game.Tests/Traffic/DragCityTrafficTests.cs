/*
 * Loads the whole drag city scene and checks its traffic as the game sets it up, rather than on a
 * bare test road. The constructor loads the scene, stages it past the intro, finds the spawner and
 * the player, and steps one frame. The cars are inactive at that point, and the tests that need
 * them moving call AddTraffic first. Positions are spline percents, so distances in metres are
 * converted through the spline before they are compared.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;

namespace Vortex.Game.Tests.Traffic;

public sealed class DragCityTrafficTests : GameTest
{
    readonly HeadlessHost host = new();
    readonly TrafficManager spawner;
    readonly VX_DragCarController player;
    readonly DragCityLayout layout = DragCityLayout.Load();

    public DragCityTrafficTests()
    {
        // Cleared before the scene loads, so a "PlayerHit" line found later comes from this test's
        // own run.
        Log.Clear();
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        AfterTheIntro.Stage();
        spawner = GameObject.FindObjectOfType<TrafficManager>()!;
        player = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        host.Step(1f / 60f);
    }

    static IEnumerable<TrafficCar> Cars(IEnumerable<SplineFollower> followers) => followers.Select(f => f.GetComponent<TrafficCar>()!);

    [Fact]
    public void The_road_holds_hidden_traffic_of_every_kind_and_police_cars_with_light_bars_and_sirens()
    {
        var traffic = DragCityTrafficLayout.Load();
        Assert.Equal(traffic.Traffic.Length, spawner.TrafficCars.Length);
        Assert.Equal(traffic.Police.Length, spawner.CopCars.Length);
        // Traffic and police are pooled, then made distinct and sorted, so only a missing or
        // unknown kind fails, not the order or the number of cars.
        Assert.Equal(TrafficModelBuilder.Kinds.Order(), traffic.Traffic.Concat(traffic.Police).Select(v => v.Kind).Distinct().Order());
        Assert.True(spawner.SplinePointsPercent.Length >= Math.Max(spawner.TrafficCars.Length, spawner.CopCars.Length), "a start point for every car");
        Assert.All(spawner.TrafficCars.Concat(spawner.CopCars), car => Assert.False(car.GameObject.ActiveSelf));
        Assert.All(spawner.TrafficCars, car => Assert.Equal("TrafficCar", car.GameObject.Tag));
        Assert.All(spawner.CopCars, car =>
        {
            Assert.Equal("CopCar", car.GameObject.Tag);
            Assert.True(car.GetComponent<TrafficCar>()!.isCop);
            // The cars are still inactive, so a search without includeInactive could miss their
            // parts.
            Assert.NotNull(car.GameObject.GetComponentInChildren<PoliceLightBar>(includeInactive: true));
            // Single fails on a second siren source as well as on none.
            var siren = car.GameObject.GetComponentsInChildren<AudioSource>(includeInactive: true).Single(a => a.Clip == Synth.Siren());
            Assert.True(siren.Loop && siren.PlayOnAwake);
        });
    }

    [Fact]
    public void Released_at_the_launch_the_traffic_drives_up_the_road_ahead_of_the_start_line_in_the_first_three_lanes()
    {
        spawner.AddTraffic();
        // Read after the release but before any frame runs, so these are the start points the
        // distance is measured from.
        var before = spawner.TrafficCars.Select(car => car.Percent).ToArray();
        host.RunFor(1.0);

        var startLine = spawner.TrafficCars[0].Spline!.DistanceToPercent(layout.StartArea);
        var lanes = layout.Lanes.Take(3).ToArray();
        for (int i = 0; i < spawner.TrafficCars.Length; i++)
        {
            var car = spawner.TrafficCars[i];
            Assert.True(car.GameObject.ActiveInHierarchy);
            Assert.True(before[i] > startLine, $"{car.Name} starts behind the start line");
            // Percent gained times spline length is the metres driven in one second, so it
            // compares directly with the speed: at 10 m/s, 9.5 to 10.5 m passes.
            Assert.InRange((car.Percent - before[i]) * car.Spline!.Length, car.FollowSpeed * 0.95, car.FollowSpeed * 1.05);
            // An exact match, so a car in the fourth lane or between two lanes fails.
            Assert.Contains(car.MotionOffset.X, lanes);
        }
    }

    [Fact]
    public void A_traffic_car_in_the_players_lane_knocks_the_player_out_and_stops()
    {
        spawner.AddTraffic();
        var traffic = spawner.TrafficCars[0];
        var car = traffic.GetComponent<TrafficCar>()!;
        traffic.MotionOffset = new Vector2(player.LaneValues[player.CurrentLane], 0f);
        // The car stands 15 m ahead. At 25 m/s the player covers that in 0.6 s, well inside the 2
        // s limit below.
        traffic.Percent = player.follower.Percent + player.follower.Spline!.DistanceToPercent(15);
        traffic.FollowSpeed = 0f;
        player.GameObject.SendMessage("EnableControls");
        player.currentSpeed = 25f;
        // The gear's speed equals the current speed, so the player holds 25 instead of being drawn
        // to another speed.
        player.GearSpeed[0] = 25;

        Assert.True(host.RunUntil(() => car.Gothit, 2), "the player's car hit the traffic car");

        // Checked in the frame that reports the hit, because the handbrake is released again after
        // about a second.
        Assert.True(player.isHandbrake, "the player was knocked out");
        Assert.False(traffic.Enabled);
        Assert.Contains("PlayerHit", Log.Lines);
    }
}
