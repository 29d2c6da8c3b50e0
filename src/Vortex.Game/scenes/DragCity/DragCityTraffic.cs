using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The traffic of the DragCity road: a spawner holding the ordinary traffic and the police road blocks,
/// all hidden until the launch. Every vehicle is generated, rides the road spline on its own follower and
/// carries a body the racers can hit; police cars flash their light bars and wail.
/// </summary>
public static class DragCityTraffic
{
    const float GroundClearance = 0.15f;

    /// <summary>
    /// Adds the traffic, the side street and the drag cars' entry drives to the scene, and puts the cars'
    /// colliders on the layers traffic answers to. With <paramref name="rollIn"/> the cars wait in the side
    /// street for the intro to drive them in; otherwise they wait at the start line. The start sequence
    /// releases the traffic at the launch.
    /// </summary>
    public static TrafficManager AddTo(DragCityLayout road, Spline spline, VX_DragCarController player, VX_DragAIController? enemy, bool rollIn)
    {
        var traffic = DragCityTrafficLayout.Load();
        SetRacerLayers(player.GameObject, enemy?.GameObject);
        DragCityEntry.BuildSideStreet(road, traffic.Entry);
        var drives = new List<CarSplineController> { DragCityEntry.Build(traffic.Entry, player.GameObject, player.follower, player.Wheeles) };
        if (enemy is not null) drives.Add(DragCityEntry.Build(traffic.Entry, enemy.GameObject, enemy.follower, enemy.Wheeles));
        if (rollIn) drives.ForEach(DragCityEntry.WaitInSideStreet);
        return Build(road, traffic, spline);
    }

    public static TrafficManager Build(DragCityLayout road, DragCityTrafficLayout traffic, Spline spline)
    {
        var o = new GameObject("Traffic Manager");
        o.AddComponent<AudioSource>().PlayOnAwake = false;
        var manager = o.AddComponent<TrafficManager>();
        manager.isDrag = true;
        manager.SplinePointsPercent = traffic.StartPercents;
        manager.offSets = [.. road.Lanes.Select(x => new Vector2(x, 0f))];
        manager.Chatters = TrafficSounds.Chatters(traffic.ChatterClips);

        var crashes = TrafficSounds.Crashes();
        var siren = Synth.Siren();
        manager.TrafficCars = [.. traffic.Traffic.Select((entry, i) => Vehicle(entry, $"Traffic {i + 1}", "TrafficCar", null))];
        manager.CopCars = [.. traffic.Police.Select((entry, i) => Vehicle(entry, $"Police {i + 1}", "CopCar", siren))];
        return manager;

        SplineFollower Vehicle(TrafficVehicleEntry entry, string name, string tag, AudioClip? wail)
        {
            var model = TrafficModelBuilder.Build(entry.Kind, Color.FromHex(entry.Paint), name, o.Transform);
            var root = model.Root;
            root.Tag = tag;
            root.Layer = RoadLayers.Traffic;

            var follower = root.AddComponent<SplineFollower>();
            follower.Spline = spline;
            follower.FollowSpeed = entry.Speed;
            follower.Follow = false;

            // Moved by its follower, so no gravity; a hit throws it and drag brings it to rest.
            var body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Mass = traffic.Masses[entry.Kind];
            body.Drag = traffic.Drag;
            body.AngularDrag = traffic.Drag;
            var shell = new GameObject("Body Collider", root.Transform) { Tag = tag, Layer = RoadLayers.Traffic };
            // Clear of the road surface, so a car thrown by a hit slides over it.
            var box = shell.AddComponent<BoxCollider>();
            box.Size = model.Size with { Y = model.Size.Y - GroundClearance };
            box.Center = new Vector3(0f, GroundClearance + box.Size.Y / 2, 0f);
            root.AddComponent<AudioSource>().PlayOnAwake = false;

            var car = root.AddComponent<TrafficCar>();
            car.isDrag = true;
            car.isCop = tag == "CopCar";
            car.COM = model.CenterOfMass;
            car.HitClip = crashes;
            car.wheelsToRotate = model.Wheels;
            float wheelRadius = model.Wheels[0].Transform.LocalPosition.Y;
            car.rotationSpeed = entry.Speed * CarShape.WheelDegreesPerMetre(wheelRadius);
            car.LaneValues = road.Lanes;
            car.canChangeLane = true;
            car.laneTime = traffic.PoliceLaneTime;
            car.trafficManager = manager;
            if (wail is not null) Siren(root, wail, traffic.SirenVolume);
            root.SetActive(false);
            return follower;
        }
    }

    /// <summary>On a child, so the car's own audio source stays the one its crashes play on.</summary>
    static void Siren(GameObject car, AudioClip wail, float volume)
    {
        var siren = new GameObject("Siren", car.Transform).AddComponent<AudioSource>();
        siren.Clip = wail;
        siren.Loop = true;
        siren.Volume = volume;
    }

    /// <summary>Traffic only counts hits from colliders on the racers' layers: the player's on one, the AI's on the other.</summary>
    static void SetRacerLayers(GameObject player, GameObject? enemy)
    {
        OnLayer(player, RoadLayers.Player);
        if (enemy is not null) OnLayer(enemy, RoadLayers.Enemy);
    }

    static void OnLayer(GameObject car, int layer)
    {
        car.Layer = layer;
        foreach (var collider in car.GetComponentsInChildren<Collider>(includeInactive: true)) collider.GameObject.Layer = layer;
    }
}
