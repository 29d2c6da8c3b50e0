using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vortex.Engine.Tests;

/// <summary>
/// The sure answers for boxes must never say what the general search would deny, and must still take most of the
/// overlaps and misses they are there for, with the boxes offset and turned on their bodies as car parts are.
/// </summary>
public class SureBoxAnswerTests
{
    /// <summary>
    /// Turned any way and anywhere near each other, or along the road as traffic rides it: often facing the very same
    /// way, now and then turned right round. Parts set straight on their cars then have edges exactly parallel.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_sure_answer_for_two_boxes_is_always_the_one_the_general_search_gives(bool alongTheRoad, bool turnedParts)
    {
        new HeadlessHost();
        var a = Shape("Car", new Vector3(2f, 1.4f, 4.5f), new Vector3(0f, 0.7f, 0.2f), turnedParts ? Quaternion.Euler(0f, 10f, 0f) : Quaternion.Identity);
        var b = Shape("Van", new Vector3(2.2f, 2f, 5f), new Vector3(0.3f, 1f, -0.4f), turnedParts ? Quaternion.Euler(5f, 0f, 3f) : Quaternion.Identity);
        var random = new Random(alongTheRoad ? 11 : 7);
        int sureOverlaps = 0, overlaps = 0, sureMisses = 0, misses = 0, sureAligned = 0, aligned = 0;
        for (int i = 0; i < 4000; i++)
        {
            float tilt = alongTheRoad ? 10f : 40f;
            var orientationA = (JQuaternion)Quaternion.Euler(Spread(random, tilt), Spread(random, !alongTheRoad || i % 4 == 0 ? 180f : 8f), Spread(random, tilt));
            var orientationB = (JQuaternion)Quaternion.Euler(Spread(random, tilt), Spread(random, !alongTheRoad || i % 4 == 1 ? 180f : 8f), Spread(random, tilt));
            // Two cars on one straight stretch of road face exactly the same way.
            bool facingAlike = alongTheRoad && i % 4 == 2;
            if (facingAlike) orientationB = orientationA;
            var positionA = (JVector)Vector3.Zero;
            var positionB = (JVector)(alongTheRoad ? new Vector3(Spread(random, 3.5f), Spread(random, 1.5f), Spread(random, 7f)) : new Vector3(Spread(random, 6f), Spread(random, 6f), Spread(random, 10f)));
            bool general = NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
            bool? sure = BoxAxes.Overlap(a, orientationA, positionA, b, orientationB, positionB);
            Assert.False(sure is { } answer && answer != general, $"said {sure} at {positionB} {orientationA} / {orientationB}");
            if (general) overlaps++;
            else misses++;
            if (sure == true) sureOverlaps++;
            if (sure == false) sureMisses++;
            if (facingAlike && !turnedParts)
            {
                aligned++;
                if (sure is not null) sureAligned++;
            }
        }
        // Only the pairs within the margin of touching are left to the general search.
        Assert.InRange(sureOverlaps, overlaps * 3 / 4, overlaps);
        Assert.InRange(sureMisses, misses * 3 / 4, misses);
        // Exactly parallel edges, the usual case on a straight road, part nothing across them and leave the faces to decide.
        Assert.InRange(sureAligned, aligned * 3 / 4, aligned);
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
