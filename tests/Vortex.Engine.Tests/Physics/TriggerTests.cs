/*
 * Checks which enter and exit events a trigger zone and the objects meeting it report. A test
 * places boxes in a HeadlessHost, attaches logs with Record before the run that matters, runs the
 * host and compares the whole list of events, so a repeated event fails as surely as a missing
 * one. Movement comes from the Slide behaviour in the fixed step or from setting a transform
 * between runs.
 */
namespace Vortex.Engine.Tests;

public class TriggerTests
{
    public enum Drive { Transform, MovePosition }

    /// <summary>Moves a body along X at a steady speed in the physics step, as a spline follower would.</summary>
    sealed class Slide : Behaviour
    {
        public float Speed = 5f;
        public Drive By;

        protected internal override void FixedUpdate()
        {
            // Scaling by the fixed step keeps the speed the same whatever the step's length. The
            // MovePosition way needs a Rigidbody on the same object.
            var next = Transform.Position + new Vector3(Speed * Time.FixedDeltaTime, 0f, 0f);
            if (By == Drive.Transform) Transform.Position = next;
            else GetComponent<Rigidbody>()!.MovePosition(next);
        }
    }

    [Theory]
    [InlineData(Drive.Transform, false)]
    [InlineData(Drive.MovePosition, false)]
    [InlineData(Drive.Transform, true)]
    [InlineData(Drive.MovePosition, true)]
    public void A_kinematic_body_crossing_a_trigger_enters_once_and_leaves_once(Drive drive, bool triggerIsKinematic)
    {
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 4f), trigger: true);
        if (triggerIsKinematic) zone.Body(kinematic: true);
        var zoneLog = zone.Record();
        var car = PhysicsScene.Box("Car", new Vector3(-3f, 1f, 0f), Vector3.One);
        car.Body(kinematic: true);
        car.AddComponent<Slide>().By = drive;
        var carLog = car.Record();

        // The car's front starts at X -2.5 and reaches the zone at -0.5 after 2 m, or 0.4 s at 5
        // m/s; its back clears the far side after 4 m, or 0.8 s. At 0.7 s it is therefore still
        // inside, and at 1.7 s well past.
        host.RunFor(0.7);
        Assert.Equal(["enter Car"], zoneLog.Events);
        Assert.Equal(["enter Zone"], carLog.Events);

        host.RunFor(1.0);
        Assert.Equal(["enter Car", "exit Car"], zoneLog.Events);
        Assert.Equal(["enter Zone", "exit Zone"], carLog.Events);
        Assert.True(car.Transform.Position.X > 2f, "the body kept moving through the trigger");
    }

    /// <summary>
    /// A long zone down the road, static boxes along it well off to the side, and a car driving in from the side at
    /// some point along the zone: the car is heard whatever stands between the zone's start and it.
    /// </summary>
    [Theory]
    [InlineData(-19f, 0)]
    [InlineData(0f, 4)]
    [InlineData(19f, 4)]
    public void A_body_entering_a_long_zone_from_the_side_is_heard_wherever_along_it(float along, int bystanders)
    {
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 40f), trigger: true);
        var zoneLog = zone.Record();
        // Four kerbs stand at Z -15, -5, 5 and 15, beside the zone's length but 9 m clear of its
        // side, so they must add nothing to its log.
        for (int i = 0; i < bystanders; i++) PhysicsScene.Box($"Kerb {i}", new Vector3(10f, 1f, -15f + 10f * i), Vector3.One);
        var car = PhysicsScene.Box("Car", new Vector3(-3f, 1f, along), Vector3.One);
        car.Body(kinematic: true);
        car.AddComponent<Slide>();

        host.RunFor(0.7);

        Assert.Equal(["enter Car"], zoneLog.Events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_collider_that_goes_away_inside_a_trigger_leaves_it(string how)
    {
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var zoneLog = zone.Record();
        var car = PhysicsScene.Box("Car", Vector3.Zero, Vector3.One);
        car.Body(kinematic: true);
        host.RunFor(0.1);
        Assert.Equal(["enter Car"], zoneLog.Events);

        // The car never moves, so only its going away can cause the exit, and even after a destroy
        // the log must still name it.
        switch (how)
        {
            case "disable": car.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "destroy": GameObject.Destroy(car); break;
            default: car.SetActive(false); break;
        }
        host.RunFor(0.2);
        Assert.Equal(["enter Car", "exit Car"], zoneLog.Events);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_that_carries_it()
    {
        var host = new HeadlessHost();
        PhysicsScene.Box("Finish", new Vector3(0f, 0f, 3f), new Vector3(10f, 4f, 1f), trigger: true);
        var car = new GameObject("Car");
        car.Body(kinematic: true);
        var carLog = car.Record();
        var shell = PhysicsScene.Box("Shell", Vector3.Zero, Vector3.One);
        shell.Transform.SetParent(car.Transform);
        var shellLog = shell.Record();
        // The shell ends at Z 0.5 and the finish begins at 2.5, so this run passes without
        // contact. The car has no collider of its own, so its event can come only through the
        // shell.
        host.RunFor(0.05);

        car.Transform.Position = new Vector3(0f, 0f, 3f);
        host.RunFor(0.05);

        Assert.Equal(["enter Finish"], carLog.Events);
        Assert.Equal(["enter Finish"], shellLog.Events);
        Assert.Same(car.GetComponent<Rigidbody>(), shell.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Two_static_colliders_never_report_each_other()
    {
        var host = new HeadlessHost();
        // The two boxes overlap from the start and neither is given a body, so an empty log shows
        // that the pair is left out, not that they missed each other.
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var zoneLog = zone.Record();
        PhysicsScene.Box("Wall", Vector3.Zero, Vector3.One);
        host.RunFor(0.2);
        Assert.Empty(zoneLog.Events);
    }
}
