/*
 * Checks the matrices used for planar reflections through the geometry they must keep, not through
 * expected matrix entries. A reflected point must lie opposite its source, and an oblique
 * projection must move the near plane onto the surface without shifting the picture. Vectors are
 * rows here, so transforms compose from left to right.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests;

public class MirrorMathTests
{
    /// <summary>
    /// Of unit length, so a dot product with it gives a distance directly.
    /// </summary>
    static readonly Vector3 TiltedNormal = Vector3.Normalize(new Vector3(0.3f, 1f, -0.4f));

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 5f, -2f)]
    [InlineData(-7f, -1.5f, 12f)]
    public void TheReflectionMirrorsAPointAboutThePlane(float x, float y, float z)
    {
        const float d = -1.3f;
        var point = new Vector3(x, y, z);
        var mirrored = Vector3.Transform(point, MirrorMath.Reflection(TiltedNormal, d));

        // The two lie on one normal, at the same distance either side of the plane.
        var across = mirrored - point;
        Assert.Equal(0f, Vector3.Cross(across, TiltedNormal).Length(), 3);
        // Signed distances from the plane. The origin starts at -1.3 and must end at 1.3.
        float before = Vector3.Dot(TiltedNormal, point) + d, after = Vector3.Dot(TiltedNormal, mirrored) + d;
        Assert.Equal(-before, after, 3);
        Assert.Equal(point, Vector3.Transform(mirrored, MirrorMath.Reflection(TiltedNormal, d)), new VectorTolerance(1e-3f));
    }

    [Fact]
    public void TheObliqueProjectionLaysTheNearPlaneOnTheSurface()
    {
        // A camera 4 m up looking down the road at a slant; the surface is a tilted plane through (0, 0.5, 20).
        var eye = new Vector3(1f, 4f, -6f);
        var pose = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(20f, 10f, 0f)) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(pose, out var inverse);
        // Flips Z, so that points ahead of the camera have negative Z in view space.
        var view = inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
        var projection = Camera.Perspective(60f, 16f / 9f, 0.3f, 500f);
        var onSurface = new Vector3(0f, 0.5f, 20f);
        var clipPlane = MirrorMath.CameraSpacePlane(view, onSurface, TiltedNormal, 1f, 0f);
        var oblique = MirrorMath.ObliqueProjection(projection, clipPlane);

        // These two directions span the surface, so any mix of them added to onSurface stays on
        // the plane.
        var across = Vector3.Normalize(Vector3.Cross(TiltedNormal, Vector3.UnitZ));
        var along = Vector3.Cross(across, TiltedNormal);
        foreach (var (a, b) in new[] { (0f, 0f), (3f, 5f), (-4f, 12f), (2f, -6f) })
            Assert.Equal(-1f, Depth(onSurface + across * a + along * b), 3);
        // Above the surface is in front of the new near plane, below it behind.
        Assert.True(Depth(onSurface + TiltedNormal * 0.5f) > -1f);
        // Depth -1 is the near plane, so a smaller value is cut away.
        Assert.True(Depth(onSurface - TiltedNormal * 0.5f) < -1f);

        float Depth(Vector3 world)
        {
            // The view comes first because the vector is a row, and the division by W gives the
            // depth after projection.
            var clip = Vector4.Transform(new Vector4(world, 1f), view * oblique);
            return clip.Z / clip.W;
        }
    }

    [Fact]
    public void TheObliqueProjectionLeavesThePictureWhereItWas()
    {
        var projection = Camera.Perspective(50f, 1.5f, 0.3f, 300f);
        // The plane is given in camera space. The point below lies on its positive side, at 0.8 +
        // 9 - 2 = 7.8.
        var oblique = MirrorMath.ObliqueProjection(projection, new Vector4(0f, 0.8f, -0.6f, -2f));
        var point = new Vector4(2f, 1f, -15f, 1f);
        var plain = Vector4.Transform(point, projection);
        var tilted = Vector4.Transform(point, oblique);
        // Only depth may differ between the two projections, so X and Y must agree after the
        // division.
        Assert.Equal(plain.X / plain.W, tilted.X / tilted.W, 4);
        Assert.Equal(plain.Y / plain.W, tilted.Y / tilted.W, 4);
    }

    sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
