using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vortex.Engine.Tests;

/// <summary>
/// The sure answer for boxes must never claim an overlap the general search would deny, and must still take the
/// deep overlaps it is there for, with the boxes offset and turned on their bodies as car parts are.
/// </summary>
public class BoxCentresTests
{
    [Fact]
    public void A_centre_inside_the_other_box_is_always_an_overlap_the_general_search_agrees_with()
    {
        new HeadlessHost();
        var a = Shape("Car", new Vector3(2f, 1.4f, 4.5f), new Vector3(0f, 0.7f, 0.2f), Quaternion.Euler(0f, 10f, 0f));
        var b = Shape("Van", new Vector3(2.2f, 2f, 5f), new Vector3(0.3f, 1f, -0.4f), Quaternion.Euler(5f, 0f, 3f));
        var random = new Random(7);
        int sure = 0, overlapping = 0;
        for (int i = 0; i < 4000; i++)
        {
            var orientationA = (JQuaternion)Quaternion.Euler(Spread(random, 40f), Spread(random, 180f), Spread(random, 40f));
            var orientationB = (JQuaternion)Quaternion.Euler(Spread(random, 40f), Spread(random, 180f), Spread(random, 40f));
            var positionA = (JVector)new Vector3(Spread(random, 3f), Spread(random, 3f), Spread(random, 5f));
            var positionB = (JVector)new Vector3(Spread(random, 3f), Spread(random, 3f), Spread(random, 5f));
            bool general = NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
            bool quick = BoxCentres.EitherInside(a, orientationA, positionA, b, orientationB, positionB);
            Assert.False(quick && !general, $"claimed an overlap at {positionA} {orientationA} / {positionB} {orientationB}");
            if (quick) sure++;
            if (general) overlapping++;
        }
        // Most deep overlaps are taken without the general search; shallow ones and misses are left to it.
        Assert.InRange(sure, overlapping / 10, overlapping - 1);
    }

    static float Spread(Random random, float half) => (float)(random.NextDouble() * 2 - 1) * half;

    static ColliderShape Shape(string name, Vector3 size, Vector3 centre, Quaternion turn)
    {
        var body = new GameObject(name);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var part = new GameObject("Body Collider", body.Transform);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalRotation = turn;
        part.AddComponent<BoxCollider>().Size = size;
        Engine.Runtime.Current.Frame(0.02f);
        return part.GetComponent<BoxCollider>()!.Shape!;
    }
}
