using Vortex.Engine;

namespace Vortex.Game.Tests.Entry;

/// <summary>
/// A car on its entry drive in a fresh headless runtime: a rigid body on a straight entry spline, four
/// physics wheels with their meshes, a smoke and a skid trail per rear wheel.
/// </summary>
sealed class EntryCar
{
    public const float CarMass = 1500f;
    public const float WheelRadius = 0.35f;
    public const float Suspension = 0.2f;
    /// <summary>Wheel centres sit this high above the car's origin, which stands on the road.</summary>
    public const float WheelHeight = 0.5f;

    public HeadlessHost Host { get; } = new();
    public CarSplineController Car { get; private set; } = null!;
    public SplineWheelCollider[] Wheels { get; private set; } = [];

    public EntryCar(float forcePoint = 0.5f, bool withMeshes = true)
    {
        Log.Clear();
        Runtime.Current.Build(() =>
        {
            var root = new GameObject("Entry Car");
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = CarMass;
            Car = root.AddComponent<CarSplineController>();
            Car.EntryFollower = Follower(root, "Entry Road", new Vector3(-50f, 0f, 0f));
            Car.RaceFollower = Follower(root, "Race Road", new Vector3(0f, 0f, 0f));
            Car.RaceFollower.Enabled = false;
            // The race follower placed the car at the start line when it was made; the drive begins on the entry road.
            Car.EntryFollower.Percent = 0;

            (string name, float x, float z)[] corners = [("Front Left", -0.8f, 1.3f), ("Front Right", 0.8f, 1.3f), ("Rear Left", -0.8f, -1.3f), ("Rear Right", 0.8f, -1.3f)];
            var colliders = new WheelCollider[4];
            var meshes = new Transform[4];
            Wheels = new SplineWheelCollider[4];
            for (int i = 0; i < 4; i++)
            {
                var pivot = new GameObject(corners[i].name, root.Transform);
                pivot.Transform.LocalPosition = new Vector3(corners[i].x, WheelHeight, corners[i].z);
                var wheel = colliders[i] = pivot.AddComponent<WheelCollider>();
                wheel.Radius = WheelRadius;
                wheel.SuspensionDistance = Suspension;
                wheel.ForceAppPointDistance = forcePoint;
                meshes[i] = new GameObject(corners[i].name + " Mesh", root.Transform).Transform;
                Wheels[i] = pivot.AddComponent<SplineWheelCollider>();
                Wheels[i].forwardFrictionCurve = Wheels[i].forwardFrictionCurve with { Stiffness = 1.6f };
                Wheels[i].sidewaysFrictionCurve = Wheels[i].sidewaysFrictionCurve with { Stiffness = 0.7f };
                if (withMeshes) Wheels[i].wheelModel = meshes[i];
            }
            (Car.frontLeftWheelCollider, Car.frontRightWheelCollider, Car.rearLeftWheelCollider, Car.rearRightWheelCollider) = (colliders[0], colliders[1], colliders[2], colliders[3]);
            (Car.frontLeftWheelTransform, Car.frontRightWheelTransform, Car.rearLeftWheelTransform, Car.rearRightWheelTransform) = (meshes[0], meshes[1], meshes[2], meshes[3]);

            Car.Smokes = [Smoke(root, "Smoke Left"), Smoke(root, "Smoke Right")];
            Car.Skids = [Skid(root, "Skid Left"), Skid(root, "Skid Right")];
        });
    }

    static SplineFollower Follower(GameObject car, string name, Vector3 start)
    {
        var spline = new GameObject(name).AddComponent<Spline>();
        spline.Points.AddRange([start, start + new Vector3(0f, 0f, 500f), start + new Vector3(0f, 0f, 1000f)]);
        spline.Rebuild();
        var follower = car.AddComponent<SplineFollower>();
        follower.Spline = spline;
        follower.Percent = 0;
        return follower;
    }

    static ParticleSystem Smoke(GameObject car, string name)
    {
        var o = new GameObject(name, car.Transform);
        var smoke = o.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        o.SetActive(false);
        return smoke;
    }

    static TrailRenderer Skid(GameObject car, string name)
    {
        var skid = new GameObject(name, car.Transform).AddComponent<TrailRenderer>();
        skid.Emitting = false;
        return skid;
    }

    /// <summary>A solid slab whose top is at <paramref name="top"/>, under the whole car.</summary>
    public static GameObject Slab(string name, float top, Transform? parent = null)
    {
        var slab = new GameObject(name, parent);
        slab.Transform.Position = new Vector3(-50f, top - 0.05f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.1f, 10f);
        return slab;
    }
}
