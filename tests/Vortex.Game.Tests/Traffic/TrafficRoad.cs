using Vortex.Engine;

namespace Vortex.Game.Tests.Traffic;

/// <summary>
/// A straight kilometre of road in a fresh headless runtime, with the player's drag car and traffic cars on
/// it. One percent of the road is ten metres.
/// </summary>
sealed class TrafficRoad : IDisposable
{
    public const float Length = 1000f;
    public static readonly float[] Lanes = [-5.25f, -1.75f, 1.75f, 5.25f];

    public HeadlessHost Host { get; }
    public Spline Spline { get; }

    public TrafficRoad(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        GameTest.FreshLaunch();
        Log.Clear();
        var road = new GameObject("Road");
        Spline = road.AddComponent<Spline>();
        Spline.Points.AddRange([Vector3.Zero, new Vector3(0f, 0f, Length / 2), new Vector3(0f, 0f, Length)]);
        Spline.Rebuild();
    }

    public void Dispose() => GameTest.FreshLaunch();

    /// <summary>
    /// The player's car at <paramref name="percent"/> in <paramref name="lane"/>, holding <paramref name="speed"/>
    /// once moving; with a body its collider sits on the player's layer under the tag "PlayerCar".
    /// </summary>
    public VX_DragCarController Player(double percent, int lane = 1, float speed = 0f, bool body = false)
    {
        VX_DragCarController car = null!;
        Runtime.Current.Build(() =>
        {
            var root = new GameObject("Player") { Tag = "Player", Layer = RoadLayers.Player };
            var follower = Follower(root, percent, Lanes[lane], 0f);
            car = root.AddComponent<VX_DragCarController>();
            car.follower = follower;
            car.LaneValues = Lanes;
            car.CurrentLane = lane;
            car.laneTime = 0.4f;
            car.GearSpeed = [(int)speed];
            car.currentgear = 1;
            car.currentSpeed = speed;
            car.move = speed > 0f;
            if (!body) return;
            root.AddComponent<Rigidbody>().IsKinematic = true;
            var shell = new GameObject("Body", root.Transform) { Tag = "PlayerCar", Layer = RoadLayers.Player };
            shell.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.3f, 4.2f);
        });
        return car;
    }

    /// <summary>
    /// A traffic car at <paramref name="percent"/>, <paramref name="lateral"/> metres off the centre line, on a body
    /// that the physics world moves (no gravity: the follower holds its height) unless <paramref name="kinematic"/>.
    /// </summary>
    public TrafficCar Traffic(double percent, float lateral, float speed, bool isDrag = true, bool kinematic = false, float mass = 1200f,
        params AudioClip[] crashes)
    {
        TrafficCar car = null!;
        Runtime.Current.Build(() =>
        {
            var o = new GameObject("Traffic Car") { Tag = "TrafficCar" };
            Follower(o, percent, lateral, speed);
            var body = o.AddComponent<Rigidbody>();
            body.IsKinematic = kinematic;
            body.UseGravity = false;
            body.Mass = mass;
            o.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.2f);
            o.AddComponent<AudioSource>().PlayOnAwake = false;
            car = o.AddComponent<TrafficCar>();
            car.isDrag = isDrag;
            car.HitClip = crashes;
        });
        return car;
    }

    /// <summary>
    /// The AI car at <paramref name="percent"/> in <paramref name="lane"/>, coasting at <paramref name="speed"/> before
    /// its launch; its body and collider sit on its root, tagged "Enemy" on the enemy's layer.
    /// </summary>
    public VX_DragAIController Enemy(double percent, int lane, float speed)
    {
        VX_DragAIController car = null!;
        Runtime.Current.Build(() =>
        {
            var root = new GameObject("Enemy") { Tag = "Enemy", Layer = RoadLayers.Enemy };
            var follower = Follower(root, percent, Lanes[lane], speed);
            root.AddComponent<Rigidbody>().IsKinematic = true;
            root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.3f, 4.2f);
            car = root.AddComponent<VX_DragAIController>();
            car.follower = follower;
            car.LaneValues = Lanes;
            car.CurrentLane = lane;
            car.GearSpeed = [(int)speed];
            car.GasFill = new GameObject("Enemy Gauge").AddComponent<Image>();
        });
        return car;
    }

    /// <summary>
    /// A drag race's spawner holding inactive traffic and police cars, each with a follower speed of
    /// <paramref name="speed"/>; police cars know the lanes and change lane in <paramref name="laneTime"/>.
    /// </summary>
    public TrafficManager Spawner(int traffic, int police, Vector2[] offsets, float speed = 0f, float laneTime = 0.5f, bool isDrag = true)
    {
        TrafficManager manager = null!;
        Runtime.Current.Build(() =>
        {
            var o = new GameObject("Traffic Manager");
            manager = o.AddComponent<TrafficManager>();
            o.AddComponent<AudioSource>().PlayOnAwake = false;
            manager.isDrag = isDrag;
            manager.offSets = offsets;
            manager.Chatters = [AudioClip.FromSamples("Chatter", new float[44100])];
            manager.TrafficCars = Enumerable.Range(0, traffic).Select(i => Parked($"Traffic {i}", "TrafficCar", speed, manager, isCop: false, laneTime)).ToArray();
            manager.CopCars = Enumerable.Range(0, police).Select(i => Parked($"Police {i}", "CopCar", speed, manager, isCop: true, laneTime)).ToArray();
            int cars = Math.Max(traffic, police);
            manager.SplinePointsPercent = Enumerable.Range(0, cars).Select(i => 0.3f + 0.01f * i).ToArray();
        });
        return manager;
    }

    SplineFollower Parked(string name, string tag, float speed, TrafficManager manager, bool isCop, float laneTime)
    {
        var o = new GameObject(name) { Tag = tag };
        var follower = Follower(o, 0.0, 0f, speed);
        follower.Follow = false;
        var car = o.AddComponent<TrafficCar>();
        car.isDrag = manager.isDrag;
        car.isCop = isCop;
        car.trafficManager = manager;
        car.LaneValues = Lanes;
        car.canChangeLane = true;
        car.laneTime = laneTime;
        o.SetActive(false);
        return follower;
    }

    SplineFollower Follower(GameObject o, double percent, float lateral, float speed)
    {
        var follower = o.AddComponent<SplineFollower>();
        follower.Spline = Spline;
        follower.MotionOffset = new Vector2(lateral, 0f);
        follower.FollowSpeed = speed;
        follower.Percent = percent;
        return follower;
    }

    /// <summary>Frames at 60 per second until <paramref name="condition"/> holds; fails the test if it never does.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, string what)
    {
        Assert.True(Host.RunUntil(condition, maxSeconds), $"{what} within {maxSeconds} s");
    }
}
