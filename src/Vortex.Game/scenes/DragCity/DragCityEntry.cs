using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The entry drive of DragCity: a side street joins the strip from the left a little before the start line,
/// and each drag car gets an entry spline that runs down it and turns left into the car's lane, ending where
/// its race spline takes over. Along the way spline triggers switch on the smoke, start the turn and
/// straighten the wheels. The car gets the entry drive, physics wheels and the smoke, skid marks and
/// screech of the turn.
/// </summary>
public static class DragCityEntry
{
    const float PathStep = 8f, ArcStepDegrees = 7.5f, StreetBeyondRun = 40f;

    /// <summary>The side street's surface across its opening, reaching back past the start of the entry run.</summary>
    public static void BuildSideStreet(DragCityLayout road, EntryDriveLayout entry)
    {
        float near = road.SideStreet[1], far = road.SideStreet[0];
        float from = entry.TurnCentreX - entry.StreetRun - StreetBeyondRun, to = -road.HalfRoadWidth;
        var street = new GameObject("Side Street");
        street.Transform.Position = new Vector3((from + to) / 2, 0.006f, (near + far) / 2);
        street.AddComponent<MeshFilter>().Mesh = ProceduralMesh.Plane(to - from, near - far);
        street.AddComponent<MeshRenderer>().Material = new Material("Side Street", Color.FromHex(entry.StreetColor)) { Glossiness = 0.25f };
    }

    /// <summary>
    /// Gives <paramref name="car"/> an entry drive along its own entry spline to where <paramref name="raceFollower"/>
    /// holds it now. <paramref name="wheels"/> are its wheel meshes front-left, front-right, back-left, back-right;
    /// they are hung on mounts that the physics wheels place and steer, so the race can still spin them.
    /// </summary>
    public static CarSplineController Build(EntryDriveLayout entry, GameObject car, SplineFollower raceFollower, GameObject[] wheels)
    {
        var finish = car.Transform.Position;
        var path = EntryPath(entry, finish);

        var entryRoad = new GameObject($"Entry Road ({car.Name})");
        var spline = entryRoad.AddComponent<Spline>();
        spline.Points.AddRange(path.Points);
        spline.Rebuild();

        var body = car.GetComponent<Rigidbody>() ?? car.AddComponent<Rigidbody>();
        body.Mass = entry.CarMass;
        var com = new GameObject("COM", car.Transform);
        com.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);

        var entryFollower = car.AddComponent<SplineFollower>();
        entryFollower.Spline = spline;
        entryFollower.Enabled = false;

        var drive = car.AddComponent<CarSplineController>();
        drive.RaceFollower = raceFollower;
        drive.EntryFollower = entryFollower;
        drive.acceleration = entry.Acceleration;
        drive.maxEntrySpeed = entry.MaxSpeed;
        drive.SteerSpeed = entry.SteerSpeed;
        drive.COM = com.Transform;
        float radius = wheels[0].Transform.LocalPosition.Y;
        drive.rotationSpeed = CarShape.WheelDegreesPerMetre(radius);
        drive.Wheels = wheels;

        var mounts = new Transform[4];
        var physics = new WheelCollider[4];
        for (int i = 0; i < 4; i++) (mounts[i], physics[i]) = Wheel(entry, car, wheels[i], radius);
        (drive.frontLeftWheelCollider, drive.frontRightWheelCollider, drive.rearLeftWheelCollider, drive.rearRightWheelCollider) = (physics[0], physics[1], physics[2], physics[3]);
        (drive.frontLeftWheelTransform, drive.frontRightWheelTransform, drive.rearLeftWheelTransform, drive.rearRightWheelTransform) = (mounts[0], mounts[1], mounts[2], mounts[3]);

        drive.Smokes = [Smoke(car, mounts[2], radius), Smoke(car, mounts[3], radius)];
        drive.Skids = [Skid(car, mounts[2], radius), Skid(car, mounts[3], radius)];
        var screech = new GameObject("Entry Screech", car.Transform).AddComponent<AudioSource>();
        screech.Clip = Synth.TireScreech();
        screech.PlayOnAwake = false;
        drive.EntryAudio = screech;

        spline.AddTrigger(spline.DistanceToPercent(path.TurnFrom - entry.SmokeAhead)).Crossed += _ => drive.EnableSmoke();
        spline.AddTrigger(spline.DistanceToPercent(path.TurnFrom)).Crossed += _ => drive.WheelTurn();
        spline.AddTrigger(spline.DistanceToPercent(path.TurnFrom + path.TurnLength * entry.StraightenAt)).Crossed += _ => drive.WheelTurnBack();
        return drive;
    }

    /// <summary>
    /// Puts the car at the start of its entry spline, which carries it from now on; the start sequence hands it
    /// to the race spline at the start line. Without this the car waits on the race spline.
    /// </summary>
    public static void WaitInSideStreet(CarSplineController drive)
    {
        drive.RaceFollower!.Enabled = false;
        drive.EntryFollower!.Enabled = true;
        drive.EntryFollower.Percent = 0;
    }

    /// <summary>The entry path's points and where along it, in metres, the turn starts and how long it is.</summary>
    readonly record struct Path(List<Vector3> Points, float TurnFrom, float TurnLength);

    /// <summary>Down the side street heading +X, a quarter circle left round the junction's corner, then up the lane.</summary>
    static Path EntryPath(EntryDriveLayout entry, Vector3 finish)
    {
        float radius = entry.TurnRadius(finish.X);
        var centre = new Vector3(entry.TurnCentreX, 0f, entry.TurnEndZ);
        var points = new List<Vector3>();
        for (float run = entry.StreetRun; run > 0f; run -= PathStep) points.Add(centre + new Vector3(-run, 0f, -radius));
        for (float degrees = 0f; degrees < 90f; degrees += ArcStepDegrees)
        {
            float a = degrees * Mathf.Deg2Rad;
            points.Add(centre + new Vector3(MathF.Sin(a) * radius, 0f, -MathF.Cos(a) * radius));
        }
        var laneStart = centre + new Vector3(radius, 0f, 0f);
        for (float z = laneStart.Z; z < finish.Z; z += PathStep) points.Add(laneStart with { Z = z });
        points.Add(finish with { Y = 0f });
        return new Path(points, entry.StreetRun, MathF.PI / 2 * radius);
    }

    /// <summary>
    /// The wheel mesh moves onto a mount at its own place; below the mount's physics wheel the mesh hangs at
    /// full travel exactly where the model had it, and the physics wheel places and steers the mount.
    /// </summary>
    static (Transform mount, WheelCollider physics) Wheel(EntryDriveLayout entry, GameObject car, GameObject mesh, float radius)
    {
        var at = mesh.Transform.LocalPosition;
        var mount = new GameObject($"{mesh.Name} Mount", car.Transform);
        mount.Transform.LocalPosition = at;
        mesh.Transform.SetParent(mount.Transform, keepWorldPose: false);
        mesh.Transform.LocalPosition = Vector3.Zero;

        var pivot = new GameObject($"{mesh.Name} Collider", car.Transform);
        pivot.Transform.LocalPosition = at + new Vector3(0f, entry.WheelSuspension, 0f);
        var physics = pivot.AddComponent<WheelCollider>();
        physics.Radius = radius;
        physics.SuspensionDistance = entry.WheelSuspension;
        var wheel = pivot.AddComponent<SplineWheelCollider>();
        wheel.wheelModel = mount.Transform;
        wheel.forwardFrictionCurve = wheel.forwardFrictionCurve with { Stiffness = entry.ForwardStiffness };
        wheel.sidewaysFrictionCurve = wheel.sidewaysFrictionCurve with { Stiffness = entry.SidewaysStiffness };
        return (mount.Transform, physics);
    }

    static ParticleSystem Smoke(GameObject car, Transform wheel, float radius)
    {
        var o = new GameObject("Entry Smoke", car.Transform);
        o.Transform.LocalPosition = wheel.LocalPosition + new Vector3(0f, 0.1f - radius, -0.25f);
        o.Transform.LocalRotation = Quaternion.Euler(-15f, 180f, 0f);
        var smoke = DragParticles.TyreSmoke(o);
        o.SetActive(false);
        return smoke;
    }

    static TrailRenderer Skid(GameObject car, Transform wheel, float radius)
    {
        var o = new GameObject("Skid Mark", car.Transform);
        o.Transform.LocalPosition = wheel.LocalPosition + new Vector3(0f, 0.015f - radius, 0f);
        var skid = o.AddComponent<TrailRenderer>();
        skid.Emitting = false;
        skid.Time = 6f;
        skid.Width = 0.24f;
        skid.Color = new Color(0.04f, 0.04f, 0.045f, 0.75f);
        return skid;
    }
}
