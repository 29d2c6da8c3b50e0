namespace Vortex.Engine.Tests;

/// <summary>
/// Kinematic bodies moved step after step without the world's solver: rays, triggers and the solver itself, once a
/// dynamic body comes along, must find them where they stand now, however far they went meanwhile.
/// </summary>
public class SolverFreeStepTests
{
    static PhysicsSystem World => Engine.Runtime.Current.GetSystem<PhysicsSystem>();

    static GameObject Car(string name, Vector3 position) =>
        PhysicsScene.Box(name, position, new Vector3(2f, 1f, 4f));

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.6f)]
    public void A_ray_hits_a_kinematic_car_that_went_far_without_a_solver_step(bool byMovePosition, float degreesPerStep)
    {
        var host = new HeadlessHost();
        var car = Car("Car", new Vector3(0f, 0.5f, 0f));
        var body = car.Body(kinematic: true);
        host.RunFor(0.1);
        int solved = World.SolvedSteps;

        for (int i = 1; i <= 150; i++)
        {
            var position = new Vector3(0f, 0.5f, 0.4f * i);
            var rotation = Quaternion.Euler(0f, degreesPerStep * i, 0f);
            if (byMovePosition)
            {
                body.MovePosition(position);
                body.MoveRotation(rotation);
            }
            else car.Transform.SetPositionAndRotation(position, rotation);
            host.Step(0.02f);
        }

        Assert.Equal(solved, World.SolvedSteps);
        Assert.Equal(new Vector3(0f, 0.5f, 60f), car.Transform.Position);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 60f), -Vector3.UnitY, out var hit, 10f), "the car is not found where it stands");
        Assert.Same(car.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal([car.GetComponent<BoxCollider>()], Physics.RaycastAll(new Vector3(0f, 5f, 60f), -Vector3.UnitY, 10f).Select(h => h.Collider));
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f), "the car is still found where it started");
    }

    /// <summary>
    /// A crate flung at a car that slid 60 m down the road with no solver step between, from just ahead of it: the
    /// very first solver step must meet the car at its new place, standing or still coming on, and push the crate
    /// back out instead of letting it sink in or pass through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void A_body_thrown_at_a_kinematic_car_that_slid_far_meets_it_where_it_stands(float carStepAfterwards)
    {
        var host = new HeadlessHost();
        var car = Car("Car", new Vector3(0f, 0.5f, 0f));
        car.Body(kinematic: true);
        var carLog = car.Record();
        host.RunFor(0.1);
        int solved = World.SolvedSteps;
        for (int i = 1; i <= 150; i++)
        {
            car.Transform.Position = new Vector3(0f, 0.5f, 0.4f * i);
            host.Step(0.02f);
        }
        Assert.Equal(solved, World.SolvedSteps);

        // The crate's near face starts 5 cm inside the car's front, 2 m ahead of its centre.
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 60f + 2.45f), Vector3.One);
        var thrown = crate.Body(mass: 10f, gravity: false);
        thrown.Velocity = new Vector3(0f, 0f, -5f);
        car.Transform.Position += new Vector3(0f, 0f, carStepAfterwards);
        host.Step(0.02f);
        Assert.Equal(["hit Crate"], carLog.Events);

        for (int i = 0; i < 50; i++)
        {
            car.Transform.Position += new Vector3(0f, 0f, carStepAfterwards);
            host.Step(0.02f);
        }
        Assert.Equal(["hit Crate"], carLog.Events);
        Assert.True(crate.Transform.Position.Z - car.Transform.Position.Z > 2.5f - 0.05f, $"the crate sank in to {crate.Transform.Position.Z - car.Transform.Position.Z} m from the car's centre");
        Assert.True(thrown.Velocity.Z >= carStepAfterwards / 0.02f - 0.05f, $"the crate flies at {thrown.Velocity} against a car doing {carStepAfterwards / 0.02f} m/s");
    }

    /// <summary>
    /// Cars slid along their lanes, alone or with a lane-full of traffic beside them: the one crossing a zone enters it
    /// on the very step its box first reaches the zone and leaves on the step it clears it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(6, false)]
    [InlineData(6, true)]
    public void A_trigger_entered_by_a_sliding_kinematic_body_fires_on_the_step_it_is_reached(int cars, bool zoneIsKinematic)
    {
        const float StepLength = 0.25f, StartCentre = -5.1f;
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 4f), trigger: true);
        if (zoneIsKinematic) zone.Body(kinematic: true);
        var zoneLog = zone.Record();
        var boxes = new GameObject[cars];
        for (int i = 0; i < cars; i++)
        {
            boxes[i] = Car($"Car {i}", new Vector3(10f * i, 0.5f, StartCentre));
            boxes[i].Body(kinematic: true);
        }
        host.RunFor(0.1);
        int solved = World.SolvedSteps;

        int entered = -1, left = -1;
        for (int step = 1; step <= 80; step++)
        {
            for (int i = 0; i < cars; i++) boxes[i].Transform.Position = new Vector3(10f * i, 0.5f, StartCentre + StepLength * step);
            host.Step(0.02f);
            if (entered < 0 && zoneLog.Events.Count > 0) entered = step;
            if (left < 0 && zoneLog.Events.Count > 1) left = step;
        }

        // The car's front (2 m ahead of its centre) passes the zone's near end at 0 m between steps 12 and 13, its back
        // the zone's far end at 4 m between steps 44 and 45.
        Assert.Equal((13, 45), (entered, left));
        Assert.Equal(["enter Car 0", "exit Car 0"], zoneLog.Events);
        Assert.Equal(solved, World.SolvedSteps);
    }

    /// <summary>
    /// Bodies moved without the solver, a kinematic car slid, turned or both and a weightless crate flying and
    /// spinning through the air, hold every shape's box exactly as the world itself works it out for the pose the body
    /// has, step after step, with a part set off the body's centre; the car's body stands exactly on its target.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f, 0f)]
    [InlineData(true, 0f, 2f)]
    [InlineData(true, 0.4f, 2f)]
    [InlineData(false, 3f, 90f)]
    public void Shapes_moved_without_the_solver_have_the_boxes_the_world_gives_them(bool kinematic, float metres, float degrees)
    {
        var host = new HeadlessHost();
        var car = Car("Car", new Vector3(0f, 20f, 0f));
        var nose = PhysicsScene.Box("Nose", new Vector3(0.3f, 20.2f, 2.5f), new Vector3(1f, 0.5f, 1f));
        nose.Transform.SetParent(car.Transform);
        var body = car.Body(kinematic: kinematic, gravity: false);
        host.RunFor(0.1);
        if (!kinematic)
        {
            body.Velocity = new Vector3(0f, 0f, metres);
            body.AngularVelocity = new Vector3(0f, degrees * Mathf.Deg2Rad, 0f);
        }
        int solved = World.SolvedSteps;

        for (int i = 1; i <= 20; i++)
        {
            if (kinematic) car.Transform.SetPositionAndRotation(new Vector3(0f, 20f, metres * i), Quaternion.Euler(0f, degrees * i, 0f));
            host.Step(0.02f);
            if (kinematic)
            {
                var rotation = car.Transform.Rotation;
                Assert.Equal(car.Transform.Position + Vector3.Transform(body.Com, rotation), (Vector3)body.Body!.Position);
                Assert.Equal(rotation, (Quaternion)body.Body.Orientation);
            }
            foreach (var shape in body.Colliders.Select(c => c.Shape!))
            {
                var held = shape.WorldBoundingBox;
                shape.UpdateWorldBoundingBox();
                Assert.Equal(shape.WorldBoundingBox.Min, held.Min);
                Assert.Equal(shape.WorldBoundingBox.Max, held.Max);
            }
        }
        Assert.Equal(solved, World.SolvedSteps);
        Assert.True(car.Transform.Position.Z > 1f || MathF.Abs(car.Transform.EulerAngles.Y) > 1f, "the car neither moved nor turned");
    }

    /// <summary>A static collider put elsewhere by script between steps is found there by the next ray, before any step.</summary>
    [Fact]
    public void A_ray_finds_a_static_collider_where_a_script_just_put_it()
    {
        var host = new HeadlessHost();
        var post = PhysicsScene.Box("Post", new Vector3(0f, 0.5f, 0f), Vector3.One);
        host.RunFor(0.1);

        post.Transform.Position = new Vector3(0f, 0.5f, 30f);

        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 30f), -Vector3.UnitY, out var hit, 10f), "the post is not found where it was put");
        Assert.Same(post.GetComponent<BoxCollider>(), hit.Collider);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f), "the post is still found where it stood");
    }
}
