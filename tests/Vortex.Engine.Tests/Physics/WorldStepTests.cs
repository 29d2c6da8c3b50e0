namespace Vortex.Engine.Tests;

/// <summary>A world with nothing dynamic in it skips the solver; what it still has to keep up is checked here.</summary>
public class WorldStepTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_finds_a_kinematic_body_where_it_was_moved_and_turned_when_nothing_dynamic_is_about(bool byMovePosition)
    {
        var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        var body = car.Body(kinematic: true);
        host.RunFor(0.1);

        for (int i = 1; i <= 10; i++)
        {
            var position = new Vector3(0f, 0.5f, i);
            var rotation = Quaternion.Euler(0f, 9f * i, 0f);
            if (byMovePosition)
            {
                body.MovePosition(position);
                body.MoveRotation(rotation);
            }
            else car.Transform.SetPositionAndRotation(position, rotation);
            host.Step(0.02f);
        }

        // Turned a quarter, the 4 m long box lies across the ray: its near face is 1 m before its centre.
        Assert.True(Physics.Raycast(new Vector3(0f, 0.5f, 20f), -Vector3.UnitZ, out var hit, 100f));
        Assert.Same(car.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(50f, body.Velocity.Z, 1);
        Assert.Equal(new Vector3(0f, 0.5f, 10f), car.Transform.Position);
    }

    /// <summary>A kinematic car turned by script, steadily, then faster, then held: it reports each step's own rate of turn.</summary>
    [Theory]
    [InlineData(new[] { 9f, 9f, 9f, 3f, 3f, 0f, 0f })]
    [InlineData(new[] { 0f, 0f, 5f, -5f, -5f, 5f })]
    public void A_kinematic_body_turned_step_by_step_turns_at_each_steps_rate(float[] degreesPerStep)
    {
        var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        var body = car.Body(kinematic: true);
        host.RunFor(0.1);

        float heading = 0f;
        foreach (float degrees in degreesPerStep)
        {
            heading += degrees;
            car.Transform.Rotation = Quaternion.Euler(0f, heading, 0f);
            host.Step(0.02f);
            Assert.Equal(degrees * Mathf.Deg2Rad / 0.02f, body.AngularVelocity.Y, 2);
        }
    }

    /// <summary>
    /// A kinematic car slid and turned by script, then held, then set off again: the world's own body, which pushes
    /// whatever it meets, moves at the speed and turn rate the car reports in every step, a hold included.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f, 0.4f, 0f, 0f, 0.2f, 0f }, new[] { 0f, 6f, 6f, 0f, 0f, 0f })]
    [InlineData(new[] { 0f, 0f, 0.3f, 0f, 0f, 0.3f }, new[] { 3f, 0f, 0f, -3f, 0f, 0f })]
    public void The_world_moves_a_kinematic_body_at_the_speed_it_reports_through_holds_and_restarts(float[] metresPerStep, float[] degreesPerStep)
    {
        var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        var body = car.Body(kinematic: true);
        host.RunFor(0.1);

        float along = 0f, heading = 0f;
        for (int i = 0; i < metresPerStep.Length; i++)
        {
            along += metresPerStep[i];
            heading += degreesPerStep[i];
            car.Transform.SetPositionAndRotation(new Vector3(0f, 0.5f, along), Quaternion.Euler(0f, heading, 0f));
            host.Step(0.02f);
            Assert.Equal(metresPerStep[i] / 0.02f, body.Velocity.Z, 2);
            Assert.Equal(degreesPerStep[i] * Mathf.Deg2Rad / 0.02f, body.AngularVelocity.Y, 2);
            Assert.Equal(body.Velocity, (Vector3)body.Body!.Velocity);
            Assert.Equal(body.AngularVelocity, (Vector3)body.Body.AngularVelocity);
        }
    }

    /// <summary>Traffic sliding along its lanes, a few cars or many, is found by a ray wherever it has got to, step after step.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Kinematic_cars_slid_along_without_turning_are_found_where_they_are_at_every_step(int cars)
    {
        var host = new HeadlessHost();
        var boxes = new GameObject[cars];
        for (int i = 0; i < cars; i++)
        {
            boxes[i] = PhysicsScene.Box($"Car {i}", new Vector3(4f * i, 0.5f, 0f), new Vector3(2f, 1f, 4f));
            boxes[i].Body(kinematic: true);
        }
        host.RunFor(0.1);

        for (int step = 1; step <= 60; step++)
        {
            for (int i = 0; i < cars; i++) boxes[i].Transform.Position = new Vector3(4f * i, 0.5f, Along(i, step));
            host.Step(0.02f);
            for (int i = 0; i < cars; i++)
            {
                float front = Along(i, step) + 2f;
                Assert.True(Physics.Raycast(new Vector3(4f * i, 5f, front - 0.1f), -Vector3.UnitY, out var hit, 10f), $"car {i} lost at step {step}");
                Assert.Same(boxes[i].GetComponent<BoxCollider>(), hit.Collider);
                Assert.False(Physics.Raycast(new Vector3(4f * i, 5f, front + 0.1f), -Vector3.UnitY, out _, 10f), $"car {i} seen ahead of itself at step {step}");
            }
        }

        static float Along(int car, int step) => step * (0.2f + 0.05f * car);
    }

    [Theory]
    [InlineData("added")]
    [InlineData("switched from kinematic")]
    public void A_dynamic_body_joining_a_kinematic_world_falls_and_lands(string how)
    {
        var host = new HeadlessHost();
        PhysicsScene.Ground();
        PhysicsScene.Box("Car", new Vector3(10f, 0.5f, 0f), Vector3.One).Body(kinematic: true);
        host.RunFor(0.5);
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        var log = crate.Record();

        if (how == "added") crate.Body();
        else
        {
            var body = crate.Body(kinematic: true);
            host.RunFor(0.5);
            Assert.Equal(3f, crate.Transform.Position.Y, 3);
            body.IsKinematic = false;
        }
        host.RunFor(2.0);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(["hit Ground"], log.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_weightless_body_floating_along_is_still_hit_and_thrown_by_a_kinematic_car(bool carriedAlong)
    {
        var host = new HeadlessHost();
        var traffic = PhysicsScene.Box("Traffic", new Vector3(0f, 0.5f, 10f), new Vector3(2f, 1f, 4f));
        var thrown = traffic.Body(mass: 1000f, gravity: false);
        var log = traffic.Record();
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        car.Body(kinematic: true);
        host.RunFor(0.1);
        Assert.Equal(new Vector3(0f, 0.5f, 10f), traffic.Transform.Position);

        for (int i = 0; i < 50; i++)
        {
            car.Transform.Position += new Vector3(0f, 0f, 0.4f);
            // Carried along its path, as traffic is, until the hit.
            if (carriedAlong && log.Events.Count == 0) traffic.Transform.Position += new Vector3(0f, 0f, 0.1f);
            host.Step(0.02f);
        }

        Assert.Equal(["hit Car"], log.Events);
        Assert.True(thrown.Velocity.Z > 1f, $"thrown at {thrown.Velocity}");
    }

    /// <summary>
    /// A car thrown clear of everything flies on without the solver, exactly as the solver would have moved it: a
    /// crate resting on the ground elsewhere keeps the world stepping in the other run.
    /// </summary>
    [Fact]
    public void A_body_flying_clear_of_everything_moves_as_the_world_would_move_it()
    {
        var (glided, glidedSteps) = Fly(worldSteps: false);
        var (solved, solvedSteps) = Fly(worldSteps: true);

        Assert.Equal(0, glidedSteps);
        Assert.True(solvedSteps >= 50, $"the world stepped {solvedSteps} times");
        Assert.True(Vector3.Distance(solved.Position, glided.Position) < 1e-3f, $"glided to {glided.Position}, the world moved it to {solved.Position}");
        Assert.True(MathF.Abs(Quaternion.Dot(solved.Rotation, glided.Rotation)) > 1f - 1e-6f, $"turned to {glided.Rotation}, not {solved.Rotation}");
        Assert.True(Vector3.Distance(solved.Velocity, glided.Velocity) < 1e-3f, $"left at {glided.Velocity}, not {solved.Velocity}");
        Assert.InRange(glided.Position.Y, 10f, 20f);
    }

    /// <summary>
    /// A car thrown along the road skims it without the solver however fast it goes, since its height above the road
    /// does not close; sinking towards the road, it gets the solver in time to land just as it does when the world
    /// steps all along (a crate resting elsewhere keeps it stepping in that run).
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-20f)]
    public void A_car_skimming_the_road_needs_the_solver_only_once_it_closes_on_it(float sinking)
    {
        var (skimmed, skimSteps) = Skim(sinking, worldSteps: false);
        var (solved, _) = Skim(sinking, worldSteps: true);

        if (sinking == 0f) Assert.Equal(0, skimSteps);
        else Assert.True(skimSteps > 0, "the world never stepped for the landing");
        Assert.True(Vector3.Distance(solved, skimmed) < 1e-3f, $"ended at {skimmed}, not {solved}");
        Assert.InRange(skimmed.Y, 0.45f, 0.75f);
    }

    /// <summary>
    /// A car thrown ahead of the racer that threw it, the racer right behind at speed: pulling away it needs no solver,
    /// however fast the two go; caught up with, it is struck the step they touch and pushed on as it is when the world
    /// steps all along (a crate resting elsewhere keeps it stepping in that run).
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(60f)]
    public void A_car_thrown_ahead_of_a_racer_needs_the_solver_only_once_the_racer_reaches_it(float racerSpeed)
    {
        var (chased, chasedSteps) = Chase(racerSpeed, worldSteps: false);
        var (solved, _) = Chase(racerSpeed, worldSteps: true);

        if (racerSpeed < 50f) Assert.Equal(0, chasedSteps);
        else Assert.True(chasedSteps > 0, "the world never stepped for the strike");
        Assert.True(Vector3.Distance(solved.Position, chased.Position) < 1e-3f, $"ended at {chased.Position}, not {solved.Position}");
        Assert.True(Vector3.Distance(solved.Velocity, chased.Velocity) < 1e-3f, $"left at {chased.Velocity}, not {solved.Velocity}");
        // Caught up with, it was pushed on faster than it was thrown.
        Assert.Equal(racerSpeed > 50f, chased.Velocity.Z > 50.5f);
    }

    /// <summary>A crate resting on the ground far off, whose contact keeps the world stepping all along.</summary>
    static void KeepStepping(float groundTop)
    {
        PhysicsScene.Ground(top: groundTop);
        PhysicsScene.Box("Crate", new Vector3(80f, groundTop + 0.5f, -80f), Vector3.One).Body();
    }

    static ((Vector3 Position, Vector3 Velocity), int SolvedSteps) Chase(float racerSpeed, bool worldSteps)
    {
        var host = new HeadlessHost();
        if (worldSteps) KeepStepping(groundTop: -50f);
        var racer = PhysicsScene.Box("Racer", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        racer.Body(kinematic: true);
        // 30 cm ahead of the racer's nose, thrown at 50 m/s.
        var thrown = PhysicsScene.Box("Thrown", new Vector3(0f, 0.5f, 4.3f), new Vector3(2f, 1f, 4f));
        var body = thrown.Body(mass: 1000f, gravity: false);
        host.Step(0.02f);
        body.Velocity = new Vector3(0f, 0f, 50f);
        var physics = Engine.Runtime.Current.GetSystem<PhysicsSystem>();
        int before = physics.SolvedSteps;
        for (int i = 0; i < 40; i++)
        {
            racer.Transform.Position += new Vector3(0f, 0f, racerSpeed * 0.02f);
            host.Step(0.02f);
        }
        return ((thrown.Transform.Position, body.Velocity), physics.SolvedSteps - before);
    }

    static (Vector3 Position, int SolvedSteps) Skim(float sinking, bool worldSteps)
    {
        var host = new HeadlessHost();
        PhysicsScene.Ground();
        if (worldSteps) PhysicsScene.Box("Crate", new Vector3(80f, 0.5f, -80f), Vector3.One).Body();
        var thrown = PhysicsScene.Box("Thrown", new Vector3(0f, 0.7f, 0f), new Vector3(2f, 1f, 4f));
        var body = thrown.Body(mass: 1000f, gravity: false);
        host.Step(0.02f);
        body.Velocity = new Vector3(0f, sinking, 40f);
        var physics = Engine.Runtime.Current.GetSystem<PhysicsSystem>();
        int before = physics.SolvedSteps;
        host.RunFor(0.5, 50f);
        return (thrown.Transform.Position, physics.SolvedSteps - before);
    }

    static ((Vector3 Position, Quaternion Rotation, Vector3 Velocity), int SolvedSteps) Fly(bool worldSteps)
    {
        var host = new HeadlessHost();
        if (worldSteps) KeepStepping(groundTop: 0f);
        var thrown = PhysicsScene.Box("Thrown", new Vector3(0f, 20f, 0f), new Vector3(2f, 1f, 4f));
        var body = thrown.Body(mass: 1000f);
        body.Drag = 0.5f;
        body.AngularDrag = 0.5f;
        host.Step(0.02f);
        body.Velocity = new Vector3(3f, 5f, 40f);
        body.AngularVelocity = new Vector3(0.5f, 2f, 0.1f);
        var physics = Engine.Runtime.Current.GetSystem<PhysicsSystem>();
        int before = physics.SolvedSteps;

        host.RunFor(1.0, 50f);

        return ((thrown.Transform.Position, thrown.Transform.Rotation, body.Velocity), physics.SolvedSteps - before);
    }

    /// <summary>
    /// A long car flung spinning down the road flies clear without the solver, until a wall is put right across its
    /// nose: the very next step it strikes it, and glances and spins off as it does when the world steps all along,
    /// so how it was turned in flight, its inertia and its place in the broad phase all came with it.
    /// </summary>
    [Fact]
    public void A_body_that_flew_clear_strikes_a_wall_put_in_its_way_as_it_would_had_the_world_stepped_all_along()
    {
        var (glided, glidedSteps) = FlingAtWall(worldSteps: false);
        var (solved, solvedSteps) = FlingAtWall(worldSteps: true);

        Assert.InRange(glidedSteps, 1, solvedSteps / 2);
        // Stopped by the wall, not through it.
        Assert.True(glided.Velocity.Z < 5f && glided.Position.Z < glided.WallFace, $"at {glided.Position} doing {glided.Velocity}");
        Assert.True(Vector3.Distance(solved.Velocity, glided.Velocity) < 0.01f, $"left at {glided.Velocity}, not {solved.Velocity}");
        Assert.True(Vector3.Distance(solved.AngularVelocity, glided.AngularVelocity) < 0.01f, $"spun off at {glided.AngularVelocity}, not {solved.AngularVelocity}");
        Assert.True(Vector3.Distance(solved.Position, glided.Position) < 0.01f, $"ended at {glided.Position}, not {solved.Position}");
    }

    static ((Vector3 Position, Vector3 Velocity, Vector3 AngularVelocity, float WallFace), int SolvedSteps) FlingAtWall(bool worldSteps)
    {
        var host = new HeadlessHost();
        if (worldSteps) KeepStepping(groundTop: -50f);
        var wall = PhysicsScene.Box("Wall", new Vector3(0f, 5f, 500f), new Vector3(30f, 30f, 1f));
        var thrown = PhysicsScene.Box("Thrown", new Vector3(0.5f, 5f, 0f), new Vector3(2f, 1f, 4f));
        var body = thrown.Body(mass: 1000f, gravity: false);
        host.Step(0.02f);
        body.Velocity = new Vector3(0f, 0f, 10f);
        body.AngularVelocity = new Vector3(0.3f, 2f, 0f);
        var physics = Engine.Runtime.Current.GetSystem<PhysicsSystem>();
        int before = physics.SolvedSteps;
        host.RunFor(0.6, 50f);

        // The wall's near face 5 cm behind the farthest corner of the car's nose.
        float face = thrown.GetComponent<BoxCollider>()!.Shape!.WorldBoundingBox.Max.Z - 0.05f;
        wall.Transform.Position = new Vector3(0f, 5f, face + 0.5f);
        host.RunFor(0.5, 50f);

        return ((thrown.Transform.Position, body.Velocity, body.AngularVelocity, face), physics.SolvedSteps - before);
    }
}
