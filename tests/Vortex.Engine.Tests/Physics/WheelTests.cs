/*
 * Checks wheel colliders on a four-wheeled car: where its springs carry it, what a hanging wheel
 * reports, which wheel finds a pad, and how motor, brakes, steering and kinematic motion act on
 * car and wheels. BuildCar makes the car from the shared constants, and SettledCar adds ground and
 * lets it come to rest before torque or steering is applied. Many expected values are worked out
 * from the same constants, so changing one moves both the car and the figures it is held to.
 */
namespace Vortex.Engine.Tests;

public class WheelTests
{
    /// <summary>
    /// Target sets where the spring carries no load: at 0.5 that is half the travel, and weight
    /// presses the wheel further up from there.
    /// </summary>
    const float CarMass = 1000f, Radius = 0.35f, Travel = 0.3f, Spring = 35000f, Target = 0.5f;
    // Wheel centres hang this far below the body's origin with the suspension fully compressed.
    const float Drop = 0.2f;

    /// <summary>
    /// Wheels holds front left, front right, rear left and rear right, the order of the corners in
    /// BuildCar. Front and Rear pick by index, so a change to that order must be made here too.
    /// </summary>
    sealed record Car(GameObject Root, Rigidbody Body, WheelCollider[] Wheels)
    {
        public WheelCollider[] Rear => [Wheels[2], Wheels[3]];
        public WheelCollider[] Front => [Wheels[0], Wheels[1]];
    }

    static Car BuildCar(float height = 1.2f)
    {
        var root = PhysicsScene.Box("Car", new Vector3(0f, height, 0f), new Vector3(2f, 0.6f, 4f));
        var body = root.Body(mass: CarMass);
        var corners = new[] { new Vector3(-0.9f, -Drop, 1.4f), new Vector3(0.9f, -Drop, 1.4f), new Vector3(-0.9f, -Drop, -1.4f), new Vector3(0.9f, -Drop, -1.4f) };
        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var w = new GameObject("Wheel" + i, root.Transform);
            w.Transform.LocalPosition = corners[i];
            wheels[i] = w.AddComponent<WheelCollider>();
            wheels[i].Radius = Radius;
            wheels[i].SuspensionDistance = Travel;
            wheels[i].Spring = Spring;
            wheels[i].TargetPosition = Target;
        }
        return new Car(root, body, wheels);
    }

    [Fact]
    public void A_car_settles_on_its_springs_where_they_carry_its_weight()
    {
        var host = new HeadlessHost();
        PhysicsScene.Ground();
        var car = BuildCar();

        host.RunFor(4.0);

        // Each wheel bears 1000 * 9.81 / 4 = 2452.5 N, which presses its spring 0.070 m past the
        // target. The wheel then hangs 0.15 - 0.070 = 0.080 m below full compression, and the
        // body's origin stands at 0.35 + 0.080 + 0.2 = 0.63.
        float load = CarMass * 9.81f / 4f;
        float reach = Travel * (1f - Target) - load / Spring;
        float expected = Radius + reach + Drop;
        Assert.Equal(expected, car.Root.Transform.Position.Y, 2);
        Assert.True(car.Body.Velocity.Length() < 0.02f, $"still moving at {car.Body.Velocity}");
        Assert.True(car.Body.AngularVelocity.Length() < 0.02f, $"still turning at {car.Body.AngularVelocity}");
        foreach (var wheel in car.Wheels)
        {
            Assert.True(wheel.IsGrounded);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal(load, hit.Force, load * 0.05f);
            wheel.GetWorldPose(out var pose, out _);
            Assert.Equal(Radius, pose.Y, 2);
        }
    }

    [Fact]
    public void A_wheel_in_the_air_hangs_at_full_travel_and_finds_no_ground()
    {
        var host = new HeadlessHost();
        var car = BuildCar(height: 50f);

        host.Step(0.02f);

        var wheel = car.Wheels[0];
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.GetGroundHit(out _));
        wheel.GetWorldPose(out var pose, out _);
        // The car may have started to fall during the step, so the expected height is taken from
        // the wheel's present position, not from the height it was built at.
        Assert.Equal(wheel.Transform.Position.Y - Travel, pose.Y, 3);
    }

    /// <summary>
    /// Cars hanging over nothing for a step, then a pad slid under one wheel of one car, this far below the wheel's
    /// centre: that wheel alone finds it while it lies within the wheel's reach (radius plus travel, 0.65 m), and a
    /// trigger pad is passed through. Whichever car is built first, the other's empty road must not answer for it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.3f, false, true)]
    [InlineData(1, 3, 0.64f, false, true)]
    [InlineData(0, 2, 0.66f, false, false)]
    [InlineData(1, 1, 0.3f, true, false)]
    public void A_pad_slid_under_one_wheel_is_found_by_that_wheel_alone(int car, int wheel, float below, bool trigger, bool found)
    {
        var host = new HeadlessHost();
        Car[] cars = [BuildCar(height: 5f), BuildCar(height: 5f)];
        cars[1].Root.Transform.Position = new Vector3(10f, 5f, 0f);
        // Without gravity the cars keep their height, so pads 0.64 and 0.66 below a wheel stay on
        // their own sides of the 0.65 limit.
        foreach (var c in cars) c.Body.UseGravity = false;
        host.Step(0.02f);
        Assert.All(cars.SelectMany(c => c.Wheels), w => Assert.False(w.IsGrounded));

        var under = cars[car].Wheels[wheel].Transform.Position;
        // The pad is 0.1 thick, so its centre goes 0.05 lower to put its top exactly the given
        // distance below the wheel's centre. It is 0.3 wide and the car's other wheels are at
        // least 1.8 m away, so it lies under one wheel only.
        PhysicsScene.Box("Pad", under - new Vector3(0f, below + 0.05f, 0f), new Vector3(0.3f, 0.1f, 0.3f), trigger);
        host.Step(0.02f);

        for (int c = 0; c < cars.Length; c++)
            for (int w = 0; w < 4; w++)
                Assert.Equal(found && c == car && w == wheel, cars[c].Wheels[w].IsGrounded);
        if (found) Assert.True(cars[car].Wheels[wheel].GetGroundHit(out var hit) && hit.Collider.Name == "Pad");
    }

    /// <summary>Turns, in degrees, of the car about its forward axis and of the wheel's object about its own up, after the wheels last looked.</summary>
    public static TheoryData<float, float> Turns => new() { { 0f, 0f }, { 90f, 0f }, { -30f, 0f }, { 180f, 0f }, { 0f, 25f }, { 45f, -60f } };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_hanging_wheel_is_placed_along_its_car_as_the_car_stands_now(float roll, float wheelYaw)
    {
        var host = new HeadlessHost();
        var car = BuildCar(height: 50f);
        var wheel = car.Wheels[1];
        host.Step(0.02f);
        // The position is asked for once before the turn, so a wheel that went on giving this
        // earlier answer would fail below.
        wheel.GetWorldPosition(out _);
        car.Root.Transform.Rotation = Quaternion.Euler(0f, 0f, roll);
        wheel.Transform.LocalRotation = Quaternion.Euler(0f, wheelYaw, 0f);

        var position = wheel.GetWorldPosition(out var frame);
        wheel.GetWorldPose(out var posed, out var rotation);

        Assert.Equal(wheel.Transform.Rotation, frame);
        // The wheel hangs along the car's own down, not the world's: at a roll of 180 degrees it
        // sits above its mount.
        var down = Vector3.Transform(-Vector3.UnitY, car.Root.Transform.Rotation);
        var expected = wheel.Transform.TransformPoint(wheel.Center) + down * Travel;
        Assert.True(Vector3.Distance(expected, position) < 1e-4f, $"hung at {position}, expected {expected}");
        Assert.Equal(position, posed);
        // Unspun and unsteered, the drawn wheel turns with its object.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, frame)) > 0.99999f, $"posed {rotation}, object {frame}");
    }

    /// <summary>
    /// The car is built with its origin at 1.2 and rests at about 0.63, so it drops first, and the
    /// 2 s let that movement die out.
    /// </summary>
    static Car SettledCar(HeadlessHost host)
    {
        PhysicsScene.Ground();
        var car = BuildCar();
        host.RunFor(2.0);
        return car;
    }

    [Fact]
    public void Motor_torque_on_the_rear_wheels_drives_the_car_straight_ahead_and_brakes_stop_it()
    {
        var host = new HeadlessHost();
        var car = SettledCar(host);
        foreach (var wheel in car.Rear) wheel.MotorTorque = 400f;

        host.RunFor(3.0);

        var speed = car.Body.Velocity;
        // 800 N m through 0.35 m wheels pushes a tonne at a little under 2.3 m/s².
        Assert.InRange(speed.Z, 5.5f, 6.9f);
        Assert.InRange(car.Root.Transform.Position.Z, 7f, 11f);
        Assert.Equal(0f, car.Root.Transform.Position.X, 1);
        // A slight turn to the left may read as 359.8 degrees, which is brought to -0.2 before it
        // is compared with 0.
        Assert.Equal(0f, car.Root.Transform.EulerAngles.Y is var yaw && yaw > 180f ? yaw - 360f : yaw, 0);
        // A wheel rolling without slip turns once per 2.2 m of road, so 6.5 m/s gives about 177
        // rpm. The undriven front wheels are held to this too, with 10% allowed for slip.
        float rollingRpm = speed.Z / (2f * MathF.PI * Radius) * 60f;
        foreach (var wheel in car.Wheels) Assert.Equal(rollingRpm, wheel.Rpm, rollingRpm * 0.1f);

        foreach (var wheel in car.Wheels)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 3000f;
        }
        host.RunFor(3.0);

        Assert.True(car.Body.Velocity.Length() < 0.05f, $"still moving at {car.Body.Velocity}");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 1));
    }

    [Fact]
    public void A_positive_steer_angle_turns_the_car_right()
    {
        var host = new HeadlessHost();
        var car = SettledCar(host);
        foreach (var wheel in car.Rear) wheel.MotorTorque = 300f;
        foreach (var wheel in car.Front) wheel.SteerAngle = 20f;

        host.RunFor(3.0);

        Assert.True(car.Root.Transform.Position.X > 1f, $"ended at {car.Root.Transform.Position}");
        Assert.True(car.Root.Transform.Forward.X > 0.3f, $"heading {car.Root.Transform.Forward}");
        car.Front[0].GetWorldPose(out _, out var steered);
        // Seen from the car, the wheel's axle (its right axis, untouched by its spin) is turned right by the steer angle.
        var axle = car.Root.Transform.InverseTransformDirection(Vector3.Transform(Vector3.UnitX, steered));
        // A turn of 20 degrees to the right swings the axle's right end backwards, to Z = -0.342
        // in the car's frame.
        Assert.Equal(-MathF.Sin(20f * Mathf.Deg2Rad), axle.Z, 3);
    }

    [Fact]
    public void The_wheels_of_a_car_carried_along_kinematically_roll_with_the_ground()
    {
        var host = new HeadlessHost();
        PhysicsScene.Ground();
        // At this height the wheels' mounts are 0.4 above the ground, within the reach of 0.65, so
        // the wheels touch it and can be rolled by it.
        var car = BuildCar(height: 0.6f);
        car.Body.IsKinematic = true;
        var carry = car.Root.AddComponent<Carry>();

        host.RunFor(1.0);

        float rollingRpm = Carry.Speed / (2f * MathF.PI * Radius) * 60f;
        Assert.All(car.Wheels, w => Assert.Equal(rollingRpm, w.Rpm, rollingRpm * 0.02f));
        // The springs are pressed in here, yet they must not lift a kinematic body, and its
        // velocity must follow from the transform being moved.
        Assert.Equal(0.6f, car.Root.Transform.Position.Y, 4);
        Assert.Equal(Carry.Speed, car.Body.Velocity.Z, 2);
    }

    /// <summary>Moves its object along +Z in the physics step, as a spline follower carries a car.</summary>
    sealed class Carry : Behaviour
    {
        public const float Speed = 10f;

        protected internal override void FixedUpdate() => Transform.Position += new Vector3(0f, 0f, Speed * Time.FixedDeltaTime);
    }
}
