using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 150f, 0.5f, false)]
    [InlineData(0f, 0f, 100.3f, 0.5f, true)]
    [InlineData(40f, 0f, 10f, 0.5f, false)]
    // Just outside the left edge (10.3 m off the axis at this distance): a big sphere reaches in, a small one does not.
    [InlineData(-12f, 0f, 10f, 3f, true)]
    [InlineData(-12f, 0f, 10f, 0.5f, false)]
    [InlineData(0f, 8f, 10f, 0.5f, false)]
    public void A_camera_looking_down_z_sees_only_spheres_inside_its_view(float x, float y, float z, float radius, bool seen)
    {
        new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 100f;
        camera.Aspect = 16f / 9f;
        QualitySettings.Level = QualitySettings.HighestLevel;
        var frustum = Frustum.From(camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        Assert.Equal(seen, frustum.Sees(new Vector3(x, y, z), radius));
    }
}
