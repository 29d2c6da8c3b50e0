/*
 * Turns a view-projection matrix into six inward-facing planes, then tests bounding spheres
 * against them in the space the matrix maps from.
 */
namespace Vortex.Engine;

/// <summary>The six planes of a camera's view volume, for skipping what it cannot see.</summary>
public struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    /// <summary>Planes of a row-vector view-projection matrix whose clip depth runs −w..w.</summary>
    public static Frustum From(in Matrix4x4 m)
    {
        // With row vectors, each clip coordinate is the point dotted with a column, so x ≥ −w
        // becomes (c4 + c1) · p ≥ 0, the left plane.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Normalize(c4 + c1),
            right = Normalize(c4 - c1),
            bottom = Normalize(c4 + c2),
            top = Normalize(c4 - c2),
            near = Normalize(c4 + c3),
            far = Normalize(c4 - c3),
        };
    }

    /// <summary>
    /// Conservative: a sphere just outside a corner can still pass all six tests.
    /// </summary>
    public readonly bool Sees(Vector3 center, float radius) =>
        Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius) &&
        Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);

    static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    static Vector4 Normalize(Vector4 p)
    {
        // Scaling W along with the normal makes plane values true distances, which Inside compares
        // with the radius.
        float length = new Vector3(p.X, p.Y, p.Z).Length();
        return length > 0 ? p / length : p;
    }
}
