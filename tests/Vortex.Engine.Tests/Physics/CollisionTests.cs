/*
 * Checks contacts between boxes by running them for simulated time and then comparing resting
 * heights with the callbacks logged on each side. Scenes come from PhysicsScene, and a Recorder
 * has to be attached before the run, since it only holds what reaches it from then on. The ground
 * carries no Rigidbody, while crates and cars do. The layer tests set the ignore rule on the new
 * host before any object is made.
 */
namespace Vortex.Engine.Tests;

public class CollisionTests
{
    [Fact]
    public void A_falling_box_lands_on_the_ground_and_both_hear_of_it_once()
    {
        var host = new HeadlessHost();
        // The top face is at y = 0, so a crate of size 1 comes to rest with its centre at 0.5.
        var ground = PhysicsScene.Ground();
        ground.Tag = "Road";
        var groundLog = ground.Record();
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        var body = box.Body(mass: 5f);
        var boxLog = box.Record();

        host.RunFor(2.0);

        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        // Comparing the whole list also proves there is no second callback while the crate goes on
        // lying there.
        Assert.Equal(["hit Crate"], groundLog.Events);
        Assert.Equal(["hit Ground"], boxLog.Events);
        var seenByGround = groundLog.Collisions[0];
        Assert.Same(body, seenByGround.Rigidbody);
        Assert.Same(box.Transform, seenByGround.Transform);
        var seenByBox = boxLog.Collisions[0];
        // The ground is a bare collider, so the crate gets no Rigidbody and has to know it by its
        // Transform.
        Assert.Null(seenByBox.Rigidbody);
        Assert.Equal("Road", seenByBox.Transform.Root.GameObject.Tag);
        // Dropped 2.5 m: it closes at about 7 m/s, the ground rising towards the box as the box sees it.
        Assert.InRange(seenByBox.RelativeVelocity.Y, 6f, 7.5f);
        Assert.Equal(-seenByBox.RelativeVelocity, seenByGround.RelativeVelocity);
    }

    /// <summary>A crate left long enough on the ground to fall asleep, then shoved, slides along the ground, not through it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crate_at_rest_on_the_ground_and_then_shoved_slides_on_the_ground(bool byForce)
    {
        var host = new HeadlessHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 0.6f, 0f), Vector3.One);
        var body = box.Body(mass: 5f);
        host.RunFor(8.0);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        // Without this guard the test could pass on a crate that was still awake and never try the
        // waking.
        Assert.False(body.IsAwake, "the crate has not settled to sleep");

        var shove = new Vector3(4f, 0f, 0f);
        // VelocityChange leaves mass out, so both branches ask for the same 4 m/s although the
        // crate weighs 5.
        if (byForce) body.AddForce(shove, ForceMode.VelocityChange);
        else body.Velocity = shove;
        host.RunFor(1.0);

        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.True(box.Transform.Position.X > 0.5f, $"the crate stayed at {box.Transform.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Layers_told_to_ignore_each_other_pass_through(bool ignore)
    {
        var host = new HeadlessHost();
        Physics.IgnoreLayerCollision(13, 17, ignore);
        PhysicsScene.Ground(layer: 17);
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One, layer: 13);
        box.Body();
        var log = box.Record();

        host.RunFor(1.0);

        // Set as (13, 17) and read as (17, 13): the order of the pair must not matter.
        Assert.Equal(ignore, Physics.GetIgnoreLayerCollision(17, 13));
        if (ignore)
        {
            // Falling freely from y = 1 for a second takes it to about -3.9, well past this bound;
            // a crate that was held would stop at 0.5.
            Assert.True(box.Transform.Position.Y < -2f, "fell through the ground");
            Assert.Empty(log.Events);
        }
        else
        {
            Assert.Equal(0.5f, box.Transform.Position.Y, 1);
            Assert.Equal(["hit Ground"], log.Events);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignored_layers_do_not_trigger_either(bool ignore)
    {
        var host = new HeadlessHost();
        Physics.IgnoreLayerCollision(13, 17, ignore);
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true, layer: 17);
        var log = zone.Record();
        // The car starts at the middle of the zone, so the overlap is there from the first step
        // and needs no motion.
        PhysicsScene.Box("Car", Vector3.Zero, Vector3.One, layer: 13).Body(kinematic: true);

        host.RunFor(0.1);

        Assert.Equal(ignore ? [] : ["enter Car"], log.Events);
    }

    [Fact]
    public void Two_kinematic_bodies_that_run_into_each_other_collide()
    {
        var host = new HeadlessHost();
        var traffic = PhysicsScene.Box("Traffic", new Vector3(0f, 0.5f, 5f), new Vector3(2f, 1f, 4f));
        traffic.Body(kinematic: true);
        var trafficLog = traffic.Record();
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
        car.Body(kinematic: true);
        var carLog = car.Record();
        host.RunFor(0.1);

        for (int i = 0; i < 10; i++)
        {
            // The car's front is at z = 2 and the traffic's rear at z = 3. Ten moves of 0.2 m
            // cover 2 m, so they touch about halfway and then overlap.
            car.Transform.Position += new Vector3(0f, 0f, 0.2f);
            host.Step(0.02f);
        }

        Assert.Equal(["hit Car"], trafficLog.Events);
        Assert.Equal(["hit Traffic"], carLog.Events);
        // 0.2 m in 0.02 s is 10 m/s; the standing traffic less the car's own velocity gives -10 as
        // the car sees it.
        Assert.Equal(-10f, carLog.Collisions[0].RelativeVelocity.Z, 1);
    }
}
