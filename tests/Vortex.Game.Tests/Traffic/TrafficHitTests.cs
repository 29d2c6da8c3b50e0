using Vortex.Engine;

namespace Vortex.Game.Tests.Traffic;

public class TrafficHitTests
{
    static readonly AudioClip ShortCrash = AudioClip.FromSamples("Short Crash", new float[2205]);
    static readonly AudioClip LongCrash = AudioClip.FromSamples("Long Crash", new float[44100 * 30]);

    static int PlayerHits() => Log.Lines.Count(l => l == "PlayerHit");

    [Fact]
    public void A_hit_knocks_the_player_out_for_1_s_and_stops_the_traffic_car_for_3_s_and_a_second_hit_meanwhile_does_nothing()
    {
        using var road = new TrafficRoad();
        var player = road.Player(0.10, lane: 1, speed: 30f, body: true);
        var traffic = road.Traffic(0.12, TrafficRoad.Lanes[1], speed: 10f, kinematic: true, crashes: ShortCrash);
        var contacts = traffic.GameObject.AddComponent<HitCounter>();

        road.RunUntil(() => traffic.Gothit, 3, "the player runs into the traffic car");
        float hitAt = Time.ScaledTime;
        double stoppedAt = traffic.splineFollower!.Percent;
        Assert.False(traffic.splineFollower.Enabled);
        Assert.True(player.isHandbrake && !player.move, "knocked out");
        Assert.Equal(1, PlayerHits());

        road.RunUntil(() => !player.isHandbrake, 2, "the player drives on");
        Assert.InRange(Time.ScaledTime - hitAt, 1f, 1f + 1.5f / 60f);
        Assert.True(player.move);

        // Back behind the stopped car, so the player runs into it again inside the three seconds.
        road.Host.RunFor(0.5);
        player.follower.Percent = stoppedAt - 0.01;
        bool knockedAgain = false;
        road.RunUntil(() =>
        {
            knockedAgain |= player.isHandbrake;
            return traffic.splineFollower.Enabled;
        }, 3, "the traffic car drives on");

        Assert.Equal(2, contacts.Collisions);
        Assert.False(knockedAgain, "the second hit knocked the player out");
        Assert.Equal(1, PlayerHits());
        Assert.InRange(Time.ScaledTime - hitAt, 3f, 3f + 1.5f / 60f);
        Assert.False(traffic.Gothit);
        Assert.Equal(stoppedAt, traffic.splineFollower.Percent, 9);
        road.Host.RunFor(0.5);
        Assert.True(traffic.splineFollower.Percent > stoppedAt, "drives on from where it stopped");
    }

    [Fact]
    public void Outside_drag_races_a_hit_only_stops_the_car()
    {
        using var road = new TrafficRoad();
        var player = road.Player(0.10, lane: 1, speed: 30f, body: true);
        var traffic = road.Traffic(0.12, TrafficRoad.Lanes[1], speed: 10f, isDrag: false, kinematic: true, crashes: LongCrash);
        bool knocked = false;

        road.RunUntil(() =>
        {
            knocked |= player.isHandbrake;
            return traffic.Gothit;
        }, 3, "the player runs into the traffic car");
        road.Host.RunFor(0.1);

        Assert.False(traffic.splineFollower!.Enabled);
        Assert.False(knocked || player.isHandbrake, "the player was knocked out");
        Assert.Equal(0, PlayerHits());
        Assert.False(traffic.HitAudio!.IsPlaying, "a crash sounded");
    }

    [Theory]
    [InlineData(13, 0, true)]
    [InlineData(17, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(12, 0, false)]
    [InlineData(13, 17, true)]
    public void Only_the_racing_cars_layers_stop_traffic(int bodyLayer, int rootLayer, bool counts)
    {
        using var road = new TrafficRoad();
        var player = road.Player(0.10, lane: 1, speed: 30f, body: true);
        player.GameObject.Layer = rootLayer;
        player.GetComponentInChildren<BoxCollider>()!.GameObject.Layer = bodyLayer;
        var traffic = road.Traffic(0.12, TrafficRoad.Lanes[1], speed: 10f, kinematic: true);
        var contacts = traffic.GameObject.AddComponent<HitCounter>();

        road.RunUntil(() => contacts.Collisions > 0, 3, "the cars touch");
        road.Host.Step(1f / 60f);

        Assert.Equal(counts, traffic.Gothit);
        Assert.Equal(counts, !traffic.splineFollower!.Enabled);
    }

    /// <summary>The player's hit throws the car forward and to the left whatever it weighs; the AI's shoves it right, less the heavier it is.</summary>
    [Theory]
    [InlineData("Player", 600f, -10f)]
    [InlineData("Player", 2400f, -10f)]
    [InlineData("Enemy", 500f, 2f)]
    [InlineData("Enemy", 2000f, 0.5f)]
    public void A_drag_hit_pushes_the_traffic_car(string racer, float mass, float sidewaysSpeed)
    {
        using var road = new TrafficRoad();
        VX_DragAIController? enemy = null;
        VX_DragCarController? player = null;
        if (racer == "Enemy") enemy = road.Enemy(0.10, lane: 1, speed: 30f);
        else player = road.Player(0.10, lane: 1, speed: 30f, body: true);
        var traffic = road.Traffic(0.12, TrafficRoad.Lanes[1], speed: 10f, mass: mass);

        road.RunUntil(() => traffic.Gothit, 3, "the racer runs into the traffic car");
        // The push lands in the next physics step; the racer's contact adds a little of its own.
        road.Host.Step(Time.FixedDeltaTime);

        var velocity = traffic.rigid!.Velocity;
        Assert.Equal(sidewaysSpeed, velocity.X, 0.25f);
        Assert.True(velocity.Z > 20f, $"thrown along the road, at {velocity.Z} m/s");
        Assert.Equal(racer == "Enemy", enemy?.isHandbrake ?? false);
        Assert.Equal(racer == "Player", player?.isHandbrake ?? false);
    }

    /// <summary>
    /// A drag race's traffic car on a dynamic body is knocked out as soon as the racer's car touches it, not once the
    /// racer has pushed through it, and after its stop it rides its path again from where it stopped.
    /// </summary>
    [Fact]
    public void A_drag_traffic_car_is_hit_at_first_touch_and_rides_its_path_again_after_its_stop()
    {
        using var road = new TrafficRoad();
        var player = road.Player(0.10, lane: 1, speed: 30f, body: true);
        var traffic = road.Traffic(0.12, TrafficRoad.Lanes[1], speed: 10f);

        road.RunUntil(() => traffic.Gothit, 3, "the player runs into the traffic car");
        float gap = traffic.Transform.Position.Z - player.Transform.Position.Z;
        // Both cars are 4.2 m long; the player closes in by a third of a metre a frame, and the touch is found in
        // a physics step, which a frame may lack.
        Assert.InRange(gap, 4.2f - 0.7f, 4.2f);
        double stoppedAt = traffic.splineFollower!.Percent;

        road.RunUntil(() => traffic.splineFollower.Enabled, 4, "the traffic car drives on");
        Assert.True(traffic.rigid!.IsKinematic, "back on its path it is placed, not thrown about by the world");
        var onPath = road.Spline.Evaluate(stoppedAt).Position + new Vector3(TrafficRoad.Lanes[1], 0f, 0f);
        Assert.True(Vector3.Distance(onPath, traffic.Transform.Position) < 0.01f, $"at {traffic.Transform.Position}, not on its path at {onPath}");
        road.Host.RunFor(0.5);
        Assert.Equal(TrafficRoad.Length * stoppedAt + 5f, traffic.Transform.Position.Z, 0.2f);
    }

    /// <summary>The crash sound is drawn from all clips but the last, so of two only the short first one plays.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Of_two_crash_clips_only_the_first_ever_plays(int seed)
    {
        using var road = new TrafficRoad(seed);
        road.Player(0.10, lane: 1, speed: 30f, body: true);
        var traffic = road.Traffic(0.12, TrafficRoad.Lanes[1], speed: 10f, kinematic: true, crashes: [ShortCrash, LongCrash]);

        road.RunUntil(() => traffic.Gothit, 3, "the player runs into the traffic car");
        Assert.True(traffic.HitAudio!.IsPlaying, "no crash sounded");
        road.Host.RunFor(0.3);
        Assert.False(traffic.HitAudio.IsPlaying, "the last clip played");
    }
}
