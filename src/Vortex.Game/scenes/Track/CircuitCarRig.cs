using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Puts a catalogue car on a circuit: the generated model on a rigid body with a body collider clear of the
/// road, four ray-cast wheels at the model's wheels, and a <see cref="RaceCarController"/> tuned from the car's
/// circuit handling, with boost flames at its exhausts.
/// </summary>
public static class CircuitCarRig
{
    /// <summary>Physics layers of the player's car and of the opponents.</summary>
    public const int PlayerLayer = DragCarRig.RacingCarLayer, OpponentLayer = 17;

    // Metres: suspension travel, the body's clearance above the road, how far the springs sink under the car's weight.
    const float Travel = 0.2f, Clearance = 0.22f, StaticSink = 0.04f;
    /// <summary>How far past the top speed the top gear reaches the rev limit.</summary>
    const float TopGearReach = 1.06f;

    public static RaceCarController Build(CatalogueCar entry, int carIndex, bool player, Vector3 position, Quaternion rotation)
    {
        var handling = CircuitHandling.Of(entry);
        var model = CarModelBuilder.Build(entry);
        var root = model.Root;
        root.Tag = player ? "Player" : "Enemy";
        root.Layer = player ? PlayerLayer : OpponentLayer;
        root.Transform.SetPositionAndRotation(position, rotation);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = handling.Mass;
        body.Drag = 0.01f;
        body.AngularDrag = 0.4f;
        body.CenterOfMass = new Vector3(0f, 0.32f, 0f);
        AddBodyCollider(root, entry, player ? "PlayerCar" : "EnemyCar");

        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++) wheels[i] = AddWheel(root, model.Wheels[i], entry.Shape.WheelRadius, handling);

        if (player) root.AddComponent<DriverInput>();
        var car = root.AddComponent<RaceCarController>();
        (car.FrontLeftWheelCollider, car.FrontRightWheelCollider, car.RearLeftWheelCollider, car.RearRightWheelCollider) =
            (wheels[CarModel.FrontLeft], wheels[CarModel.FrontRight], wheels[CarModel.BackLeft], wheels[CarModel.BackRight]);
        (car.FrontLeftWheelTransform, car.FrontRightWheelTransform, car.RearLeftWheelTransform, car.RearRightWheelTransform) =
            (model.Wheels[CarModel.FrontLeft].Transform, model.Wheels[CarModel.FrontRight].Transform,
             model.Wheels[CarModel.BackLeft].Transform, model.Wheels[CarModel.BackRight].Transform);
        Tune(car, entry, handling);
        car.boostFlames = DragCarRig.Effects(model.Exhausts, "Boost Flame", DragParticles.NitroFlame);
        foreach (var flame in car.boostFlames) flame.SetActive(false);
        car.externalController = !player;
        car.rigid = body;
        AddSounds(car, player);
        return car;
    }

    /// <summary>The engine loop, tyre screech and boost burst; the opponent's engine is quieter, heard from behind the player.</summary>
    static void AddSounds(RaceCarController car, bool player)
    {
        var sounds = car.GameObject.AddComponent<CarSounds>();
        sounds.car = car;
        sounds.engine = Source(car.GameObject, "Engine Sound", Synth.EngineMain(), loop: true, player ? 0.6f : 0.3f);
        sounds.tyres = Source(car.GameObject, "Tyre Sound", Synth.TireScreech(), loop: true, 0.45f);
        sounds.boost = Source(car.GameObject, "Boost Sound", Synth.NitroBurst(), loop: false, 0.8f);
    }

    static AudioSource Source(GameObject car, string name, AudioClip clip, bool loop, float volume)
    {
        var source = new GameObject(name, car.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>The car's engine, gears, brakes and aids from its handling and its drag gear caps.</summary>
    static void Tune(RaceCarController car, CatalogueCar entry, CircuitHandling handling)
    {
        car.maxspeed = handling.TopSpeed(entry);
        car.engineTorque = handling.Torque;
        car.brakeTorque = handling.BrakeTorque;
        car.downforce = handling.Downforce;
        car.antiRoll = handling.Mass * 8f;
        car.handbrakeTorque = handling.BrakeTorque * 3f;
        // Gear g runs out of revs at its share of the top speed, in proportion to the car's drag gear caps.
        var caps = entry.GearSpeed.Length > 0 ? entry.GearSpeed : [50];
        float top = car.maxspeed / 3.6f * TopGearReach;
        float wheelRpmPerMs = 60f / (MathF.Tau * entry.Shape.WheelRadius);
        car.gearRatio = [.. caps.Select(cap => car.maxEngineRPM / (top * cap / caps[^1] * wheelRpmPerMs))];
        car.reverseRatio = car.gearRatio[0];
    }

    static void AddBodyCollider(GameObject root, CatalogueCar entry, string tag)
    {
        var shape = entry.Shape;
        var collider = new GameObject("Body Collider", root.Transform) { Tag = tag, Layer = root.Layer };
        var box = collider.AddComponent<BoxCollider>();
        box.Size = new Vector3(shape.Width, shape.Height + shape.CabinHeight - Clearance, shape.Length);
        box.Center = new Vector3(0f, Clearance + box.Size.Y / 2f, 0f);
    }

    static WheelCollider AddWheel(GameObject root, GameObject mesh, float radius, CircuitHandling handling)
    {
        var at = mesh.Transform.LocalPosition;
        var pivot = new GameObject(mesh.Name + " Collider", root.Transform) { Layer = root.Layer };
        float restReach = Travel * 0.5f - StaticSink;
        pivot.Transform.LocalPosition = new Vector3(at.X, radius + restReach, at.Z);
        var wheel = pivot.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = Travel;
        wheel.TargetPosition = 0.5f;
        float cornerLoad = handling.Mass * 9.81f / 4f;
        wheel.Spring = cornerLoad / StaticSink;
        wheel.Damper = 2f * MathF.Sqrt(wheel.Spring * handling.Mass / 4f) * 0.45f;
        wheel.ForceAppPointDistance = 0.12f;
        wheel.ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.75f, handling.Grip);
        wheel.SidewaysFriction = new WheelFrictionCurve(0.25f, 1f, 0.6f, 0.8f, handling.Grip);
        return wheel;
    }
}
