using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// A sure answer for two boxes, one of whose centres lies well inside the other: they overlap, whatever the general
/// convex search would work out. Traffic cars drawn into the same lane ride through each other for a whole race, and
/// that search cost more than the rest of their step; for every other pair it still decides, as before.
/// </summary>
static class BoxCentres
{
    /// <summary>Share of each half extent the centre must keep inside by, so float noise at a face never decides.</summary>
    const float Inside = 0.99f;

    public static bool EitherInside(ColliderShape a, in JQuaternion orientationA, in JVector positionA, ColliderShape b, in JQuaternion orientationB, in JVector positionB)
    {
        if (a.OriginalShape is not BoxShape boxA || b.OriginalShape is not BoxShape boxB) return false;
        var centreA = Centre(a, orientationA, positionA);
        var centreB = Centre(b, orientationB, positionB);
        return Holds(boxA, a, orientationA, positionA, centreB) || Holds(boxB, b, orientationB, positionB, centreA);
    }

    static Vector3 Centre(ColliderShape shape, in JQuaternion orientation, in JVector position) =>
        Vector3.Transform((Vector3)shape.Translation, (Quaternion)orientation) + (Vector3)position;

    static bool Holds(BoxShape box, ColliderShape shape, in JQuaternion orientation, in JVector position, Vector3 point)
    {
        var inBody = Vector3.Transform(point - (Vector3)position, Quaternion.Conjugate((Quaternion)orientation));
        var inBox = Vector3.Abs(Vector3.Transform(inBody - (Vector3)shape.Translation, Quaternion.Conjugate(shape.LocalRotation)));
        var half = (Vector3)box.Size * (0.5f * Inside);
        return inBox.X < half.X && inBox.Y < half.Y && inBox.Z < half.Z;
    }
}
