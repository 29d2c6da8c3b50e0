/*
 * Checks how a camera turns world points into screen positions, and which points and layers it
 * takes in. Tests build a camera through CameraAt, set its field of view, aspect or clip planes,
 * and compare the result of WorldToScreenPoint or the view and projection matrices with values
 * worked out by hand. The quality level is shared static state that shortens the draw distance, so
 * tests that depend on it set it first.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    static Camera CameraAt(Vector3 position, float yawDegrees)
    {
        // Built only for its side effect, before the object is made; nothing here keeps the
        // instance.
        new HeadlessHost();
        var o = new GameObject("Camera");
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.Euler(0, yawDegrees, 0);
        return o.AddComponent<Camera>();
    }

    [Theory]
    // Looking along +Z: +X is right, +Y is up.
    [InlineData(0f, 2f, 0f, 10f, "right", "centre")]
    [InlineData(0f, -2f, 0f, 10f, "left", "centre")]
    [InlineData(0f, 0f, 2f, 10f, "centre", "top")]
    [InlineData(0f, 0f, -2f, 10f, "centre", "bottom")]
    // Turned to look along +X: world −Z is on its right.
    [InlineData(90f, 10f, 0f, -2f, "right", "centre")]
    [InlineData(90f, 10f, 0f, 2f, "left", "centre")]
    // Turned round to look along −Z: world −X is on its right.
    [InlineData(180f, -2f, 0f, -10f, "right", "centre")]
    public void A_point_appears_on_the_side_of_the_picture_it_lies_on_in_the_world(float yaw, float x, float y, float z, string across, string upDown)
    {
        var camera = CameraAt(Vector3.Zero, yaw);
        // Z comes back as the distance along the view axis, not in a straight line. With yaw 90
        // the point (10, 0, -2) lies 10 ahead and 2 to the right, so Z is 10.
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(across, Side(screen.X, camera.PixelWidth, "left", "right"));
        Assert.Equal(upDown, Side(screen.Y, camera.PixelHeight, "bottom", "top"));
        Assert.InRange(screen.Z, 9.99f, 10.01f);
    }

    /// <summary>
    /// Anything within one pixel of the middle counts as centre, which absorbs rounding. Screen Y
    /// grows upwards, hence "bottom" is passed as the low side.
    /// </summary>
    static string Side(float pixel, int size, string low, string high) =>
        MathF.Abs(pixel - size / 2f) < 1f ? "centre" : pixel < size / 2f ? low : high;

    [Fact]
    public void A_point_behind_the_camera_reports_a_negative_distance()
    {
        var camera = CameraAt(new Vector3(0, 0, 5), 0);
        Assert.True(camera.WorldToScreenPoint(Vector3.Zero).Z < 0);
    }

    [Fact]
    public void Points_at_the_edge_of_the_vertical_field_of_view_land_on_the_top_and_bottom_rows()
    {
        var camera = CameraAt(Vector3.Zero, 0);
        camera.FieldOfView = 90f;
        // At 45° up from the view axis: the top edge.
        Assert.Equal(camera.PixelHeight, camera.WorldToScreenPoint(new Vector3(0, 10, 10)).Y, 0.01f);
        // Row 0 is the bottom: 45° down is half of the 90° field.
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, -10, 10)).Y, 0.01f);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_takes_its_shape_unless_told_otherwise()
    {
        var camera = CameraAt(Vector3.Zero, 0);
        camera.TargetTexture = new RenderTexture(256, 256);
        Assert.Equal(1f, camera.Aspect);
        // A value set by hand wins over the texture's 1:1 shape until ResetAspect drops it. The
        // point lies right of centre, so squeezing moves it to a smaller X.
        camera.Aspect = 16f / 9f;
        var wide = camera.WorldToScreenPoint(new Vector3(1, 0, 5));
        camera.ResetAspect();
        var square = camera.WorldToScreenPoint(new Vector3(1, 0, 5));
        Assert.True(wide.X < square.X, "a wider aspect squeezes the picture sideways");
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(999f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1200f, false)]
    public void Only_points_between_the_clip_planes_fall_inside_clip_depth(float distance, bool inside)
    {
        var camera = CameraAt(Vector3.Zero, 0);
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        QualitySettings.Level = QualitySettings.HighestLevel;
        // Vectors are rows here, so the view matrix comes before the projection. Depth is inside
        // when it lies between -W and W: 0.1 falls short of the near plane at 0.3, and 1200 is
        // past the far plane at 1000.
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        Assert.Equal(inside, clip.Z >= -clip.W && clip.Z <= clip.W);
    }

    [Fact]
    public void A_lower_quality_level_draws_less_far()
    {
        var camera = CameraAt(Vector3.Zero, 0);
        QualitySettings.Level = QualitySettings.HighestLevel;
        float full = camera.DrawDistance;
        QualitySettings.Level = 0;
        // The level outlives this test, so it is put back even when the assertion fails.
        try { Assert.True(camera.DrawDistance < full); }
        finally { QualitySettings.Level = QualitySettings.HighestLevel; }
    }

    /// <summary>
    /// Layer n is seen when bit n of the mask is set: 1 &lt;&lt; 13 shows layer 13 but not 17, -1
    /// has all bits set, and 0 has none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(-1, 17, true)]
    [InlineData(1 << 13, 13, true)]
    [InlineData(1 << 13, 17, false)]
    [InlineData(0, 3, false)]
    public void The_culling_mask_picks_layers_by_bit(int mask, int layer, bool seen)
    {
        var camera = CameraAt(Vector3.Zero, 0);
        camera.CullingMask = mask;
        Assert.Equal(seen, camera.SeesLayer(layer));
    }
}
