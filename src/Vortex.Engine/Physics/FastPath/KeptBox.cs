using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// A shape's box at one orientation, taken at the origin, with the shape's offset from its body turned that way.
/// The world adds the position last, so this box plus the position is, to the bit, what it would work out again
/// for any position at that orientation; whether that holds for a shape is checked against the full answer each
/// time a box is kept, and a shape it fails for is never kept again.
/// Assumes: a shape's box depends on nothing but its body's pose, and the world adds the position after turning.
/// </summary>
struct KeptBox
{
    bool kept;
    JQuaternion orientation;
    JBoundingBox atOrigin;
    JVector offset;
    bool failed;

    /// <summary>The corners of the kept box moved to <paramref name="position"/>, if it was kept at this orientation; apart, so a caller can build the box where it is kept.</summary>
    public readonly bool TryMove(in JQuaternion at, in JVector position, out JVector min, out JVector max)
    {
        if (!kept || failed || !SameBits.Of((Quaternion)at, (Quaternion)orientation))
        {
            min = max = default;
            return false;
        }
        var centre = offset + position;
        min = atOrigin.Min + centre;
        max = atOrigin.Max + centre;
        return true;
    }

    /// <summary>Keeps <paramref name="box"/>, worked out in full for the shape at this pose, unless the shape has failed the check before.</summary>
    public void Keep(ColliderShape of, in JQuaternion at, in JVector position, in JBoundingBox box)
    {
        if (failed) return;
        kept = true;
        orientation = at;
        offset = JVector.Transform(of.Translation, at);
        of.OriginalShape.CalculateBoundingBox(at * JQuaternion.CreateFromMatrix(of.Transformation), JVector.Zero, out atOrigin);
        var centre = offset + position;
        failed = atOrigin.Min + centre != box.Min || atOrigin.Max + centre != box.Max;
    }
}
