namespace Vortex.Game;

/// <summary>
/// The matrices of a planar mirror, in the engine's row-vector form (v × M) with GL eye space (the camera looking
/// down −Z): the reflection about a plane, a plane carried into a camera's space, and a projection whose near
/// plane is tilted onto that plane, so that nothing on the far side of the mirror shows in its image.
/// </summary>
public static class MirrorMath
{
    /// <summary>The reflection about the plane n · x + d = 0 (n of unit length): x goes to x − 2 (n · x + d) n.</summary>
    public static Matrix4x4 Reflection(Vector3 n, float d) => new(
        1f - 2f * n.X * n.X, -2f * n.X * n.Y, -2f * n.X * n.Z, 0f,
        -2f * n.Y * n.X, 1f - 2f * n.Y * n.Y, -2f * n.Y * n.Z, 0f,
        -2f * n.Z * n.X, -2f * n.Z * n.Y, 1f - 2f * n.Z * n.Z, 0f,
        -2f * d * n.X, -2f * d * n.Y, -2f * d * n.Z, 1f);

    /// <summary>
    /// The plane through <paramref name="point"/> pushed <paramref name="offset"/> along its normal, in the space of a camera
    /// whose world-to-camera matrix is <paramref name="view"/>, as (normal, distance) with the normal turned to
    /// <paramref name="side"/> (+1 or −1). A normal too short to trust comes out as zero.
    /// </summary>
    public static Vector4 CameraSpacePlane(in Matrix4x4 view, Vector3 point, Vector3 normal, float side, float offset)
    {
        var onPlane = Vector3.Transform(point + normal * offset, view);
        var turned = Vector3.TransformNormal(normal, view);
        var m = turned.Length() > 1e-5f ? Vector3.Normalize(turned) * side : Vector3.Zero;
        return new Vector4(m, -Vector3.Dot(onPlane, m));
    }

    /// <summary>
    /// <paramref name="projection"/> with its near plane moved onto the camera-space <paramref name="clipPlane"/>, its far
    /// plane tilted to keep the depth range (the oblique near plane). Points on the plane land at depth −1.
    /// </summary>
    public static Matrix4x4 ObliqueProjection(in Matrix4x4 projection, Vector4 clipPlane)
    {
        Matrix4x4.Invert(projection, out var inverse);
        // The corner of the view volume opposite the plane, carried back into camera space.
        var corner = Vector4.Transform(new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f), inverse);
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, corner));
        // Row-vector form: the column that gives clip z is the third, the one that gives w the fourth.
        var oblique = projection;
        oblique.M13 = c.X - projection.M14;
        oblique.M23 = c.Y - projection.M24;
        oblique.M33 = c.Z - projection.M34;
        oblique.M43 = c.W - projection.M44;
        return oblique;
    }
}
