/*
 * Checks that the physics world keeps up when objects are switched off, reparented, resized or
 * stripped of their body. The tests share one pattern: build a scene, step it so the world has
 * taken it in, make one change, step again, then cast a ray and compare the distance to the face
 * it meets. Changes to objects are looked for only after a further step. Drive supplies that
 * stepping for the moving cars, shifting them along X so that rays along Z still meet their parts
 * squarely.
 */
namespace Vortex.Engine.Tests;

public class PhysicsLifecycleTests
{
    /// <summary>
    /// Sees only what lies on the +Z axis within 100 m of the world origin, and gives null on a
    /// miss. It measures to the near face: a unit box centred at z = 10 reads 9.5.
    /// </summary>
    static float? DistanceAhead() => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f) ? hit.Distance : null;

    [Fact]
    public void A_body_leaves_the_world_while_inactive_comes_back_where_it_was_put_and_stays_as_a_static_collider_without_its_body()
    {
        var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0f, 10f), Vector3.One);
        var body = car.Body(gravity: false);
        host.Step(0.02f);
        Assert.Equal(9.5f, DistanceAhead());

        car.SetActive(false);
        host.Step(0.02f);
        Assert.Null(DistanceAhead());

        // Moved while out of the world, so the next reading shows whether it returns at the new
        // place or the old one.
        car.Transform.Position = new Vector3(0f, 0f, 20f);
        car.SetActive(true);
        host.Step(0.02f);
        Assert.Equal(19.5f, DistanceAhead());

        // Only the Rigidbody goes; the object and its BoxCollider stay, and the ray must still
        // meet them at 20 - 0.5.
        GameObject.Destroy(body);
        host.Step(0.02f);
        Assert.Null(car.GetComponent<BoxCollider>()!.AttachedRigidbody);
        host.RunFor(0.5);
        Assert.Equal(19.5f, DistanceAhead());
    }

    /// <summary>
    /// Whether a body is in the world is settled only when something could have changed it; each such change, made
    /// after the world has stepped unchanged for a while, still takes the body out or brings it in on the next step.
    /// </summary>
    [Theory]
    [InlineData("parent switched off")]
    [InlineData("parent switched off and on")]
    [InlineData("body added to a live object")]
    [InlineData("moved under a switched-off parent")]
    public void A_body_joins_and_leaves_the_world_with_each_change_to_its_object(string change)
    {
        var host = new HeadlessHost();
        var convoy = new GameObject("Convoy");
        var car = PhysicsScene.Box("Car", new Vector3(0f, 0f, 10f), Vector3.One);
        car.Transform.SetParent(convoy.Transform, true);
        var parked = new GameObject("Parked");
        parked.SetActive(false);
        // In the left-out case the car starts as a bare collider, and the body arrives only after
        // the world has been running.
        if (change != "body added to a live object") car.Body(kinematic: true);
        host.RunFor(0.2);

        switch (change)
        {
            case "parent switched off": convoy.SetActive(false); break;
            // The step in between lets the body really leave; without it the two switches could
            // cancel out unnoticed.
            case "parent switched off and on": convoy.SetActive(false); host.Step(0.02f); convoy.SetActive(true); break;
            case "body added to a live object": car.Body(kinematic: true); break;
            // The world pose is kept, so the car still stands at z = 10 and a missed ray can only
            // mean that it left the world.
            default: car.Transform.SetParent(parked.Transform, true); break;
        }
        host.Step(0.02f);

        bool inWorld = change is "parent switched off and on" or "body added to a live object";
        Assert.Equal(inWorld, car.GetComponent<Rigidbody>()!.InWorld);
        Assert.Equal(inWorld ? 9.5f : null, DistanceAhead());
    }

    [Fact]
    public void A_collider_added_under_a_moving_body_rides_with_it()
    {
        var host = new HeadlessHost();
        var car = new GameObject("Car");
        var body = car.Body(gravity: false);
        body.Velocity = new Vector3(0f, 0f, 2f);
        host.Step(0.02f);

        var bumper = PhysicsScene.Box("Bumper", Vector3.Zero, Vector3.One);
        // The local pose is kept instead of the world one, and the next line then sets the bumper
        // 5 m ahead of the car.
        bumper.Transform.SetParent(car.Transform, keepWorldPose: false);
        bumper.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        host.RunFor(1.0);

        Assert.Same(body, bumper.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // Taken from where the car really is: after about 2 m of travel the bumper's near face is
        // at roughly 2 + 5 - 0.5 = 6.5.
        float expected = car.Transform.Position.Z + 5f - 0.5f;
        Assert.Equal(expected, DistanceAhead()!.Value, 2);
        // The car must also hold its 2 m/s, undisturbed by gaining a collider on the way.
        Assert.InRange(car.Transform.Position.Z, 1.9f, 2.1f);
    }

    /// <summary>
    /// Part moves the bumper itself, whereas Pivot and Reparented leave its local position alone
    /// and change what is above it. Scaled changes the car at the root, and Dropped cuts the bumper
    /// loose.
    /// </summary>
    public enum Shift { Part, Pivot, Reparented, Scaled, Dropped }

    /// <summary>A part of a car being driven along, moved on the car itself or dropped off it, is found where it now sits.</summary>
    [Theory]
    [InlineData(Shift.Part, 10f)]
    [InlineData(Shift.Pivot, 10f)]
    [InlineData(Shift.Reparented, 10f)]
    [InlineData(Shift.Scaled, 7.5f)]
    [InlineData(Shift.Dropped, null)]
    public void A_part_moved_on_a_moving_body_is_found_where_it_now_sits(Shift shift, float? frontAhead)
    {
        var host = new HeadlessHost();
        var car = new GameObject("Car");
        car.Body(kinematic: true);
        var pivot = new GameObject("Pivot", car.Transform);
        var otherPivot = new GameObject("Other Pivot", car.Transform);
        otherPivot.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var bumper = PhysicsScene.Box("Bumper", Vector3.Zero, Vector3.One);
        bumper.Transform.SetParent(pivot.Transform, keepWorldPose: false);
        bumper.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        Drive(car, host, 0.2f);

        switch (shift)
        {
            case Shift.Part: bumper.Transform.LocalPosition = new Vector3(0f, 0f, 10f); break;
            case Shift.Pivot: pivot.Transform.LocalPosition = new Vector3(0f, 0f, 5f); break;
            case Shift.Reparented: bumper.Transform.SetParent(otherPivot.Transform, keepWorldPose: false); break;
            case Shift.Scaled: car.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f); break;
            // Put on the road in the step the car moves on, so the part's and the car's versions both rise by one.
            case Shift.Dropped: bumper.Transform.SetParent(null, keepWorldPose: false); break;
        }
        // No step is taken between the change and this drive, so the world meets the change and
        // the car's motion together.
        Drive(car, host, 0.2f);

        var from = car.Transform.Position;
        if (frontAhead is null)
        {
            // With its local pose kept and no parent, the bumper lands at world (0, 0, 5), while
            // the car has driven off along X.
            Assert.False(Physics.Raycast(from, Vector3.UnitZ, out _, 100f), "the dropped bumper still rides with the car");
            Assert.True(Physics.Raycast(bumper.Transform.Position - 3f * Vector3.UnitZ, Vector3.UnitZ, out var left, 100f), "the dropped bumper is gone");
            Assert.Equal(2.5f, left.Distance, 3);
            return;
        }
        Assert.True(Physics.Raycast(from, Vector3.UnitZ, out var hit, 100f), "the bumper is gone");
        // Despite its name, frontAhead is the distance to the bumper's centre, so half its scaled
        // length comes off: 10 - 0.5 = 9.5, or 7.5 - 0.75 = 6.75 when scaled by 1.5.
        Assert.Equal(frontAhead.Value - 0.5f * car.Transform.LocalScale.Z, hit.Distance, 3);
    }

    public enum OwnChange { None, Scaled, Resized, Recentred }

    /// <summary>A box on the moving body's own object, rescaled, resized or shifted while the body drives on, is found as it now is.</summary>
    [Theory]
    [InlineData(OwnChange.None, 9f)]
    [InlineData(OwnChange.Scaled, 8f)]
    [InlineData(OwnChange.Resized, 8.5f)]
    [InlineData(OwnChange.Recentred, 8f)]
    public void A_box_on_the_moving_body_itself_is_found_as_it_now_is(OwnChange change, float frontBehind)
    {
        var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", Vector3.Zero, new Vector3(2f, 2f, 2f));
        car.Body(kinematic: true);
        var box = car.GetComponent<BoxCollider>()!;
        Drive(car, host, 0.2f);

        // None has no case here and serves as the baseline: the 2 m box reaches 1 m ahead, so the
        // ray travels 9 m.
        switch (change)
        {
            case OwnChange.Scaled: car.Transform.LocalScale = new Vector3(2f, 2f, 2f); break;
            case OwnChange.Resized: box.Size = new Vector3(2f, 2f, 3f); break;
            case OwnChange.Recentred: box.Center = new Vector3(0f, 0f, 1f); break;
        }
        Drive(car, host, 0.2f);

        // Ten metres ahead of the car's origin, looking back at its front face.
        var from = car.Transform.Position + 10f * Vector3.UnitZ;
        Assert.True(Physics.Raycast(from, -Vector3.UnitZ, out var hit, 100f), "the car's box is gone");
        Assert.Same(box, hit.Collider);
        // Scaling by 2 puts the front 2 m ahead, a length of 3 puts it at 1.5, and a centre
        // shifted by 1 puts it at 1 + 1. Taken from 10 these give 8, 8.5 and 8.
        Assert.Equal(frontBehind, hit.Distance, 3);
    }

    /// <summary>
    /// Moves by Transform, one step per move, at 0.3 m each. The number of steps hangs on float
    /// rounding in t, so callers measure from the car's position and not from a distance worked out
    /// beforehand.
    /// </summary>
    static void Drive(GameObject car, HeadlessHost host, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.02f)
        {
            car.Transform.Position += new Vector3(0.3f, 0f, 0f);
            host.Step(0.02f);
        }
    }
}
