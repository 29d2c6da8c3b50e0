using Jitter2.Collision;

namespace Vortex.Engine.Tests;

/// <summary>
/// The quick separating-axis answer for two boxes stands in for the world's convex overlap search only where that
/// search would say they miss: thousands of poses, from well apart to overlapping, turned every way.
/// </summary>
public class BoxSeparationTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void Boxes_called_apart_never_overlap_and_plainly_parted_ones_are_called_apart(bool turned, int seed)
    {
        var host = new HeadlessHost();
        var a = Car("A", new Vector3(0.3f, 0.2f, -0.4f));
        var b = Car("B", new Vector3(-0.2f, 0f, 0.5f));
        host.Step(0.02f);
        var random = new Random(seed);
        int apart = 0, overlapping = 0;

        for (int i = 0; i < 3000; i++)
        {
            // Side by side in neighbouring lanes, or anywhere near, nose to tail included.
            var offset = new Vector3(Spread(random, 3f), Spread(random, 1.2f), Spread(random, 5f));
            var rotation = turned ? Quaternion.Normalize(new Quaternion(Spread(random, 1f), Spread(random, 1f), Spread(random, 1f), 1f)) : Quaternion.Identity;
            a.Transform.SetPositionAndRotation(Vector3.Zero, turned ? Quaternion.Euler(0f, 20f, 5f) : Quaternion.Identity);
            b.Transform.SetPositionAndRotation(offset, rotation);
            host.Step(0.02f);
            var shapeA = a.GetComponentInChildren<BoxCollider>()!.Shape!;
            var shapeB = b.GetComponentInChildren<BoxCollider>()!.Shape!;

            bool overlaps = NarrowPhase.Overlap(shapeA, shapeB, shapeA.RigidBody.Orientation, shapeB.RigidBody.Orientation, shapeA.RigidBody.Position, shapeB.RigidBody.Position);
            bool calledApart = BoxSeparation.Apart(shapeA, shapeB);
            Assert.False(overlaps && calledApart, $"boxes overlapping at {offset}, {rotation} were called apart");
            if (overlaps) overlapping++;
            else if (calledApart) apart++;
        }

        // Both kinds of answer came up often, so the check above had something to catch.
        Assert.InRange(overlapping, 300, 2700);
        Assert.InRange(apart, 300, 2700);
    }

    [Fact]
    public void Boxes_a_hair_apart_are_left_to_the_convex_search()
    {
        var host = new HeadlessHost();
        var a = PhysicsScene.Box("A", Vector3.Zero, new Vector3(2f, 1f, 4f));
        a.Body(kinematic: true);
        var b = PhysicsScene.Box("B", new Vector3(2.001f, 0f, 0f), new Vector3(2f, 1f, 4f));
        b.Body(kinematic: true);
        host.Step(0.02f);
        var shapeA = a.GetComponent<BoxCollider>()!.Shape!;
        var shapeB = b.GetComponent<BoxCollider>()!.Shape!;

        // Side by side 1 mm apart: they miss, yet too narrowly to be told so by anything but the convex search.
        Assert.False(NarrowPhase.Overlap(shapeA, shapeB, shapeA.RigidBody.Orientation, shapeB.RigidBody.Orientation, shapeA.RigidBody.Position, shapeB.RigidBody.Position));
        Assert.False(BoxSeparation.Apart(shapeA, shapeB));

        b.Transform.Position = new Vector3(2.1f, 0f, 0f);
        host.Step(0.02f);
        Assert.True(BoxSeparation.Apart(shapeA, shapeB));
    }

    /// <summary>A kinematic car whose box sits off its origin and turned on it, with its centre of mass elsewhere again.</summary>
    static GameObject Car(string name, Vector3 partOffset)
    {
        var car = new GameObject(name);
        var part = new GameObject("Body", car.Transform);
        part.Transform.LocalPosition = partOffset;
        part.Transform.LocalRotation = Quaternion.Euler(0f, 7f, 3f);
        part.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        car.Body(kinematic: true).CenterOfMass = new Vector3(0f, -0.3f, 0.2f);
        return car;
    }

    static float Spread(Random random, float range) => (float)(random.NextDouble() * 2 - 1) * range;
}
