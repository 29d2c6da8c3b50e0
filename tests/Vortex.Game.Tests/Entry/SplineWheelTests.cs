/*
 * Tests how SplineWheelCollider sets up its physics wheel and places its mesh, on an EntryCar with
 * four wheels. Ground is added with EntryCar.Slab where a test needs it, and the host then runs
 * for a few frames before poses are compared. The car's own wheel transforms matter here: while
 * they are set, the drive can place a mesh too, so some tests clear them to watch the wheels
 * alone.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Entry;

public class SplineWheelTests
{
    /// <summary>
    /// One case below the range, one above and one inside: 0.05 is lifted to 0.1, 1.5 is cut to 1,
    /// and 0.5 stays.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void Each_wheel_takes_a_fifteenth_of_the_car_the_entry_tyre_curves_and_a_force_point_kept_within_0_1_to_1(float forcePoint, float kept)
    {
        var entry = new EntryCar(forcePoint);

        foreach (var wheel in entry.Wheels)
        {
            var physics = wheel.wheelCollider!;
            Assert.Equal(kept, physics.ForceAppPointDistance);
            Assert.Equal(EntryCar.CarMass / 15f, physics.Mass);
            // The last value of each curve is the stiffness that EntryCar gave the wheel, 1.6
            // forward and 0.7 sideways, so the set-up must carry it over.
            Assert.Equal(new WheelFrictionCurve(0.25f, 1f, 0.8f, 0.5f, 1.6f), physics.ForwardFriction);
            Assert.Equal(new WheelFrictionCurve(0.4f, 1f, 0.5f, 0.75f, 0.7f), physics.SidewaysFriction);
            Assert.Equal((1.6f, 0.7f), (wheel.orgForwardStiffness, wheel.orgSidewaysStiffness));
            Assert.Same(entry.Car, wheel.carController);
        }
    }

    public enum Below { Nothing, Road, OwnBody, Trigger }

    /// <summary>A wheel rests on the road under it; over nothing, its own car's body or a trigger it hangs at full travel.</summary>
    [Theory]
    [InlineData(Below.Road, 0.1f)]
    [InlineData(Below.Nothing, null)]
    [InlineData(Below.OwnBody, null)]
    [InlineData(Below.Trigger, null)]
    public void The_wheel_mesh_rests_on_the_ground_or_hangs_at_full_travel(Below below, float? groundTop)
    {
        var entry = new EntryCar();
        // Only the wheels place their meshes here; the entry drive's copy of the physics pose stays out of it.
        var car = entry.Car;
        (car.frontLeftWheelTransform, car.frontRightWheelTransform, car.rearLeftWheelTransform, car.rearRightWheelTransform) = (null, null, null, null);
        // A slab that must be ignored still needs a height within reach. A hanging wheel reaches
        // down to 0.3 - 0.35 = -0.05, so a top at 0.05 would lift the mesh to 0.4 if it counted as
        // ground.
        float top = groundTop ?? 0.05f;
        switch (below)
        {
            case Below.Road: EntryCar.Slab("Road", top); break;
            // Made a child of the car, so that the slab counts as part of its own body.
            case Below.OwnBody: EntryCar.Slab("Underbody", top, entry.Car.Transform); break;
            case Below.Trigger: EntryCar.Slab("Zone", top).GetComponent<BoxCollider>()!.IsTrigger = true; break;
        }

        entry.Host.RunFor(0.1);

        // At full travel the centre hangs at 0.5 - 0.2 = 0.3. On the road it stands one radius
        // above the top, at 0.1 + 0.35 = 0.45.
        float hanging = EntryCar.WheelHeight - EntryCar.Suspension;
        float expected = groundTop is { } ground ? ground + EntryCar.WheelRadius : hanging;
        Assert.All(entry.Wheels, wheel => Assert.Equal(expected, wheel.wheelModel!.Position.Y, 3));
    }

    /// <summary>The drive leaves a mesh to the wheel that places it every frame, and only to that wheel.</summary>
    [Fact]
    public void A_mesh_whose_wheel_is_switched_off_still_takes_the_physics_wheel_pose_from_the_drive()
    {
        var entry = new EntryCar();
        EntryCar.Slab("Road", 0.1f);
        var idle = entry.Wheels[0];
        idle.Enabled = false;
        var mesh = idle.wheelModel!;
        // The mesh is put far off and turned, so that it can only match the wheel's pose if the
        // drive places it. The car's wheel transforms are left set for that.
        mesh.SetPositionAndRotation(new Vector3(9f, 9f, 9f), Quaternion.Euler(0f, 90f, 0f));

        entry.Host.RunFor(0.1);

        idle.wheelCollider!.GetWorldPose(out var position, out var rotation);
        Assert.True(Vector3.Distance(position, mesh.Position) < 1e-4f, $"mesh at {mesh.Position}, wheel at {position}");
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, mesh.Rotation)) > 1f - 1e-6f, $"mesh turned {mesh.Rotation}, wheel {rotation}");
    }

    [Fact]
    public void A_wheel_without_its_mesh_says_so_once_and_switches_itself_off()
    {
        var entry = new EntryCar(withMeshes: false);

        entry.Host.RunFor(0.2);

        // Many frames pass in 0.2 s, so exactly four lines means one for each wheel and no
        // repeats. EntryCar clears the log before it builds the car.
        Assert.Equal(4, Log.Lines.Count(line => line.EndsWith(" wheel of the Entry Car is missing wheel model. This wheel is disabled")));
        Assert.Contains("Front Left wheel of the Entry Car is missing wheel model. This wheel is disabled", Log.Lines);
        Assert.All(entry.Wheels, wheel => Assert.False(wheel.Enabled));
    }

    public enum Change { Nothing, Steer, Spin, CarTurns, WheelObjectTurns, MeshTurnedElsewhere }

    /// <summary>The mesh's turn is made again only from the same spin, steering and car heading: any change of them shows next frame.</summary>
    [Theory]
    [InlineData(Change.Nothing)]
    [InlineData(Change.Steer)]
    [InlineData(Change.Spin)]
    [InlineData(Change.CarTurns)]
    [InlineData(Change.WheelObjectTurns)]
    [InlineData(Change.MeshTurnedElsewhere)]
    public void The_wheel_mesh_turns_with_every_change_of_its_spin_steering_and_heading(Change change)
    {
        var entry = new EntryCar();
        var car = entry.Car;
        (car.frontLeftWheelTransform, car.frontRightWheelTransform, car.rearLeftWheelTransform, car.rearRightWheelTransform) = (null, null, null, null);
        // Switched off so that the follower can't place the car over the heading set by the
        // CarTurns case.
        car.EntryFollower!.Enabled = false;
        var rear = entry.Wheels[2];
        var physics = rear.wheelCollider!;
        var mesh = rear.wheelModel!;
        entry.Host.RunFor(0.2);
        // Taken after the car has run for 0.2 s, so that later differences come from the change
        // alone.
        var before = mesh.Rotation;

        switch (change)
        {
            case Change.Steer: physics.SteerAngle = 20f; break;
            case Change.Spin: physics.MotorTorque = 4000f; break;
            case Change.CarTurns: car.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f); break;
            case Change.WheelObjectTurns: physics.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 10f); break;
            // This changes the result and none of its inputs, so the wheel has to notice it and
            // put its own turn back.
            case Change.MeshTurnedElsewhere: mesh.Rotation = Quaternion.Euler(0f, 90f, 0f); break;
        }
        entry.Host.Step(1f / 60f);
        entry.Host.Step(1f / 60f);

        var frame = physics.Transform.Rotation;
        // Built from the spin and steering as they stand after the steps, on top of the wheel
        // object's world rotation, which brings in the car's heading.
        var expected = frame * Quaternion.Euler(rear.wheelRotation, physics.SteerAngle, frame.Z);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, mesh.Rotation)) > 1f - 1e-6f, $"mesh turned {mesh.Rotation}, expected {expected}");
        // With no change, or with only the mesh disturbed, the mesh must end as it was before; in
        // the other cases it must have turned.
        bool turned = change is not (Change.Nothing or Change.MeshTurnedElsewhere);
        Assert.Equal(turned, MathF.Abs(Quaternion.Dot(before, mesh.Rotation)) < 1f - 1e-6f);
        Assert.True(Vector3.Distance(physics.GetWorldPosition(), mesh.Position) < 1e-4f, $"mesh at {mesh.Position}");
    }
}
