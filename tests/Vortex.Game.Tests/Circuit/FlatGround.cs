using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

/// <summary>A circuit car on an endless flat pad on the headless host, its controls on.</summary>
sealed class FlatGround : IDisposable
{
    readonly BareScene scene = new();

    public FlatGround(int carIndex = 0)
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        Car = CircuitCarRig.Build(CarCatalogue.Shared[carIndex], carIndex, player: false, Vector3.Zero, Quaternion.Identity);
        Car.canControl = true;
        Seconds(1.0);
    }

    public RaceCarController Car { get; }
    public Rigidbody Body => Car.rigid!;
    public Transform Transform => Car.Transform;
    public float Kmh => Body.Velocity.Length() * 3.6f;
    /// <summary>Degrees the car's heading has turned from +Z, positive to the right.</summary>
    public float Heading => MathF.Atan2(Transform.Forward.X, Transform.Forward.Z) * 180f / MathF.PI;
    public float Uprightness => Vector3.Dot(Transform.Up, Vector3.UnitY);

    public void Drive(float gas = 0f, float brake = 0f, float steer = 0f, float handbrake = 0f)
    {
        Car.gasInput = gas;
        Car.brakeInput = brake;
        Car.steerInput = steer;
        Car.handbrakeInput = handbrake;
    }

    public void Seconds(double seconds) => scene.Host.RunFor(seconds, 50);

    /// <summary>Runs <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Seconds(double seconds, Action each)
    {
        for (int i = 0; i < (int)(seconds * 50); i++)
        {
            scene.Host.Step(0.02f);
            each();
        }
    }

    public void Dispose() => scene.Dispose();
}
