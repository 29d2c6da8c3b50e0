/*
 * Builds a physics scene once, then times single fixed steps of it. Setup places the road, trigger
 * boxes, cars, crates and balls through the static helpers, fetches the PhysicsSystem and runs 200
 * steps before measuring starts. StepOnce drives the kinematic bodies round their circle and calls
 * the physics system directly, so the figure holds no host frame. The bodies and the clock carry
 * over between calls, so each step continues from the last.
 */
using BenchmarkDotNet.Attributes;
using Vortex.Engine;

namespace Vortex.Benchmarks;

/// <summary>
/// One physics step of a busy race moment: two cars on four wheels each, sixteen kinematic cars
/// circling through trigger zones, a dozen loose crates and balls, all on one road.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    const float Step = 0.02f;
    PhysicsSystem physics = null!;
    readonly List<Rigidbody> traffic = new();
    float time;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        // The box is 1 high and centred at -0.5, which puts the road's surface at y = 0.
        Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        // The zones share the traffic's radius of 20, so the circling bodies keep entering and
        // leaving them.
        for (int i = 0; i < 6; i++)
            Box("Zone" + i, Circle(i * MathF.PI / 3f, 20f), new Vector3(4f, 3f, 4f)).GetComponent<BoxCollider>()!.IsTrigger = true;

        for (int i = 0; i < 2; i++) Car(new Vector3(-40f + 80f * i, 1.2f, 0f), i == 0 ? 15f : -15f);
        for (int i = 0; i < 16; i++)
        {
            // As in the game, the collider sits on a child of the car's root.
            var car = new GameObject("Traffic" + i);
            car.Transform.Position = Circle(i * MathF.PI / 8f, 20f);
            // Without keeping the world pose, the shell's zero position counts as local and it
            // lands on the car's root.
            Box("Shell", Vector3.Zero, new Vector3(1.8f, 1.2f, 4f)).Transform.SetParent(car.Transform, keepWorldPose: false);
            var body = car.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            traffic.Add(body);
        }
        // Unit boxes spaced 1.01 apart start with a 0.01 gap instead of overlapping: centres at
        // 0.5, 1.51, 2.52.
        for (int i = 0; i < 10; i++)
            Box("Crate" + i, new Vector3(60f, 0.5f + i * 1.01f, 30f), Vector3.One).AddComponent<Rigidbody>().Mass = 20f;
        for (int i = 0; i < 2; i++)
        {
            var ball = new GameObject("Ball" + i);
            ball.Transform.Position = new Vector3(-60f, 0.5f, 30f + 5f * i);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>().Velocity = new Vector3(3f, 0f, 0f);
        }

        physics = Runtime.Current.GetSystem<PhysicsSystem>();
        for (int i = 0; i < 200; i++) StepOnce();
    }

    [Benchmark]
    public void StepOnce()
    {
        time += Step;
        for (int i = 0; i < traffic.Count; i++)
        {
            // The starting angles match Setup's; 0.3 rad/s at radius 20 is 6 units per second.
            float angle = i * MathF.PI / 8f + time * 0.3f;
            traffic[i].MovePosition(Circle(angle, 20f));
            // Circle turns from +X towards +Z, opposite to a positive rotation about Y, so the
            // negated angle keeps each car's long Z side along its path.
            traffic[i].MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle));
        }
        physics.AfterFixedUpdate(Step);
    }

    static Vector3 Circle(float angle, float radius) => new(MathF.Cos(angle) * radius, 0.6f, MathF.Sin(angle) * radius);

    static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    static void Car(Vector3 position, float steer)
    {
        var root = Box("Car", position, new Vector3(2f, 0.6f, 4f));
        root.AddComponent<Rigidbody>().Mass = 1000f;
        foreach (var corner in new[] { new Vector3(-0.9f, -0.2f, 1.4f), new Vector3(0.9f, -0.2f, 1.4f), new Vector3(-0.9f, -0.2f, -1.4f), new Vector3(0.9f, -0.2f, -1.4f) })
        {
            var w = new GameObject("Wheel", root.Transform);
            w.Transform.LocalPosition = corner;
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            if (corner.Z > 0f) wheel.SteerAngle = steer;
            else wheel.MotorTorque = 300f;
        }
    }
}
