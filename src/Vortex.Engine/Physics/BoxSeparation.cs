using Jitter2.Collision.Shapes;

namespace Vortex.Engine;

/// <summary>
/// Whether two placed boxes plainly miss each other, by the separating axes of two boxes. Traffic in neighbouring
/// lanes keeps its boxes close for many steps on end; this answers those pairs for a fraction of the general convex
/// overlap search, and leaves any pair closer than <see cref="Margin"/> to that search, so no answer changes.
/// </summary>
static class BoxSeparation
{
    /// <summary>Metres of clear space required, far beyond the few tenths of a millimetre the convex search resolves.</summary>
    const float Margin = 0.005f;

    /// <summary>True when both shapes are boxes and some axis parts them by more than the margin; false when unsure.</summary>
    public static bool Apart(ColliderShape a, ColliderShape b)
    {
        if (a.OriginalShape is not BoxShape boxA || b.OriginalShape is not BoxShape boxB) return false;
        Place(a, out var centreA, out var rotationA);
        Place(b, out var centreB, out var rotationB);
        var halfA = (Vector3)boxA.Size * 0.5f;
        var halfB = (Vector3)boxB.Size * 0.5f;
        var axesA = new Frame(rotationA);
        var axesB = new Frame(rotationB);
        var offset = centreB - centreA;

        // The faces of either box, then the edges of one crossed with the edges of the other.
        Span<Vector3> candidates = stackalloc Vector3[15];
        int n = 0;
        for (int i = 0; i < 3; i++) candidates[n++] = axesA[i];
        for (int i = 0; i < 3; i++) candidates[n++] = axesB[i];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++) candidates[n++] = Vector3.Cross(axesA[i], axesB[j]);

        for (int k = 0; k < n; k++)
        {
            var axis = candidates[k];
            float length = axis.Length();
            // Nearly parallel edges give no axis of their own; the faces already cover that case.
            if (length < 1e-4f) continue;
            axis /= length;
            float reach = Reach(axis, axesA, halfA) + Reach(axis, axesB, halfB);
            if (MathF.Abs(Vector3.Dot(offset, axis)) > reach + Margin) return true;
        }
        return false;
    }

    static void Place(ColliderShape shape, out Vector3 centre, out Quaternion rotation)
    {
        var body = shape.RigidBody;
        Quaternion orientation = body.Orientation;
        centre = (Vector3)body.Position + Vector3.Transform((Vector3)shape.Translation, orientation);
        rotation = Quaternion.Concatenate(shape.LocalRotation, orientation);
    }

    /// <summary>Half the width of a box's shadow on a unit axis.</summary>
    static float Reach(Vector3 axis, in Frame axes, Vector3 half) =>
        half.X * MathF.Abs(Vector3.Dot(axis, axes[0])) + half.Y * MathF.Abs(Vector3.Dot(axis, axes[1])) + half.Z * MathF.Abs(Vector3.Dot(axis, axes[2]));

    /// <summary>A box's own axes in the world.</summary>
    readonly struct Frame(Quaternion rotation)
    {
        readonly Vector3 x = Vector3.Transform(Vector3.UnitX, rotation), y = Vector3.Transform(Vector3.UnitY, rotation), z = Vector3.Transform(Vector3.UnitZ, rotation);

        public Vector3 this[int i] => i == 0 ? x : i == 1 ? y : z;
    }
}
