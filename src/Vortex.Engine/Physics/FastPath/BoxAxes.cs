using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// A sure answer for two boxes from the fifteen axes that can part them: a plane across one of them with both boxes
/// clear of it by a margin means they miss, and both overlapping by that margin along every one of them means they
/// meet, whatever the general convex search would work out. Kinematic boxes that ride through each other for a long
/// while make that search the dearest part of their step; pairs nearer a face than the margin are still left to it.
/// Assumes: the general search answers for the exact boxes, so a verdict clear of every face by the margin is one
/// it would give too (checked against it, turned and offset every way, by the sure-box answer tests).
/// </summary>
static class BoxAxes
{
    /// <summary>Metres the boxes must miss or overlap by, so float noise at a face never decides.</summary>
    const float Margin = 0.005f;

    /// <summary>Below this squared length the axis across two edges that lie (almost) parallel parts nothing the faces' own axes do not.</summary>
    const float Degenerate = 1e-6f;

    /// <summary>True or false where the axes are sure of the answer; null where the boxes are too close to call.</summary>
    public static bool? Overlap(ColliderShape a, in JQuaternion orientationA, in JVector positionA, ColliderShape b, in JQuaternion orientationB, in JVector positionB)
    {
        if (a.OriginalShape is not BoxShape boxA || b.OriginalShape is not BoxShape boxB) return null;
        var turnA = Quaternion.Concatenate(a.LocalRotation, (Quaternion)orientationA);
        var turnB = Quaternion.Concatenate(b.LocalRotation, (Quaternion)orientationB);
        var between = Centre(b, orientationB, positionB) - Centre(a, orientationA, positionA);
        // Everything in A's own axes: B's axes are the rows of this turn, the centres' offset is t.
        var toA = Quaternion.Conjugate(turnA);
        var r = Matrix4x4.CreateFromQuaternion(Quaternion.Concatenate(turnB, toA));
        var t = Vector3.Transform(between, toA);
        var ha = (Vector3)boxA.Size * 0.5f;
        var hb = (Vector3)boxB.Size * 0.5f;

        // c[i][j] is the cosine between A's axis i and B's axis j.
        float c00 = r.M11, c01 = r.M21, c02 = r.M31;
        float c10 = r.M12, c11 = r.M22, c12 = r.M32;
        float c20 = r.M13, c21 = r.M23, c22 = r.M33;
        float a00 = MathF.Abs(c00), a01 = MathF.Abs(c01), a02 = MathF.Abs(c02);
        float a10 = MathF.Abs(c10), a11 = MathF.Abs(c11), a12 = MathF.Abs(c12);
        float a20 = MathF.Abs(c20), a21 = MathF.Abs(c21), a22 = MathF.Abs(c22);

        var verdict = new Verdict();
        // A's faces, then B's.
        verdict.Axis(ha.X + hb.X * a00 + hb.Y * a01 + hb.Z * a02, t.X, Margin);
        verdict.Axis(ha.Y + hb.X * a10 + hb.Y * a11 + hb.Z * a12, t.Y, Margin);
        verdict.Axis(ha.Z + hb.X * a20 + hb.Y * a21 + hb.Z * a22, t.Z, Margin);
        verdict.Axis(ha.X * a00 + ha.Y * a10 + ha.Z * a20 + hb.X, t.X * c00 + t.Y * c10 + t.Z * c20, Margin);
        verdict.Axis(ha.X * a01 + ha.Y * a11 + ha.Z * a21 + hb.Y, t.X * c01 + t.Y * c11 + t.Z * c21, Margin);
        verdict.Axis(ha.X * a02 + ha.Y * a12 + ha.Z * a22 + hb.Z, t.X * c02 + t.Y * c12 + t.Z * c22, Margin);
        if (verdict.Apart) return false;
        // Across an edge of each.
        verdict.Edge(c00, ha.Y * a20 + ha.Z * a10 + hb.Y * a02 + hb.Z * a01, t.Z * c10 - t.Y * c20);
        verdict.Edge(c01, ha.Y * a21 + ha.Z * a11 + hb.X * a02 + hb.Z * a00, t.Z * c11 - t.Y * c21);
        verdict.Edge(c02, ha.Y * a22 + ha.Z * a12 + hb.X * a01 + hb.Y * a00, t.Z * c12 - t.Y * c22);
        verdict.Edge(c10, ha.X * a20 + ha.Z * a00 + hb.Y * a12 + hb.Z * a11, t.X * c20 - t.Z * c00);
        verdict.Edge(c11, ha.X * a21 + ha.Z * a01 + hb.X * a12 + hb.Z * a10, t.X * c21 - t.Z * c01);
        verdict.Edge(c12, ha.X * a22 + ha.Z * a02 + hb.X * a11 + hb.Y * a10, t.X * c22 - t.Z * c02);
        verdict.Edge(c20, ha.X * a10 + ha.Y * a00 + hb.Y * a22 + hb.Z * a21, t.Y * c00 - t.X * c10);
        verdict.Edge(c21, ha.X * a11 + ha.Y * a01 + hb.X * a22 + hb.Z * a20, t.Y * c01 - t.X * c11);
        verdict.Edge(c22, ha.X * a12 + ha.Y * a02 + hb.X * a21 + hb.Y * a20, t.Y * c02 - t.X * c12);
        return verdict.Apart ? false : verdict.Deep ? true : null;
    }

    /// <summary>What the axes looked at so far say: one parting plane settles it; every axis deep in settles it the other way.</summary>
    struct Verdict
    {
        public bool Apart;
        bool shallow;

        public readonly bool Deep => !shallow;

        /// <summary>Along an axis the boxes' spans reach <paramref name="reach"/> together and their centres lie <paramref name="offset"/> apart.</summary>
        public void Axis(float reach, float offset, float margin)
        {
            float overlap = reach - MathF.Abs(offset);
            Apart |= overlap < -margin;
            shallow |= overlap <= margin;
        }

        /// <summary>Across an edge of each box, whose cosine is <paramref name="cosine"/>: the axis is shorter than one, and the margin is taken at its length.</summary>
        public void Edge(float cosine, float reach, float offset)
        {
            float lengthSquared = 1f - cosine * cosine;
            if (lengthSquared < Degenerate) return;
            Axis(reach, offset, Margin * MathF.Sqrt(lengthSquared));
        }
    }

    static Vector3 Centre(ColliderShape shape, in JQuaternion orientation, in JVector position) =>
        Vector3.Transform((Vector3)shape.Translation, (Quaternion)orientation) + (Vector3)position;
}
