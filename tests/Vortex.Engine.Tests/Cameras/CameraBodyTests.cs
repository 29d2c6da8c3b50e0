/*
 * Checks the components that place a virtual camera relative to its target: shoulder follow,
 * offset follow with damping, and free look. A test makes a target, builds a camera object around
 * one kind of body, sets the body's values and steps the host. It then compares the camera's
 * transform with a position worked out by hand or by formula. The spline test reads the main
 * camera's brain instead, so it covers the whole path from a moving car to the picture shown.
 */
using Vortex.Engine;
using Vortex.Engine.Tests.Splines;
using static Vortex.Engine.Tests.Cameras.CameraRig;

namespace Vortex.Engine.Tests.Cameras;

public class CameraBodyTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Only the camera is given the target, so the body has to get it from the VirtualCamera on the
    /// same object.
    /// </summary>
    static (VirtualCamera camera, T body) Rig<T>(Transform target) where T : CameraBody, new()
    {
        var shot = new GameObject(typeof(T).Name);
        var body = shot.AddComponent<T>();
        var camera = shot.AddComponent<VirtualCamera>();
        camera.Follow = target;
        return (camera, body);
    }

    static Transform Target(Vector3 position, float yaw)
    {
        var target = new GameObject("Car").Transform;
        target.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        return target;
    }

    [Fact]
    public void Third_person_follow_sits_behind_the_shoulder_and_faces_the_way_the_target_does()
    {
        var car = Target(new Vector3(5f, 0f, 10f), yaw: 90f);
        var (camera, body) = Rig<ThirdPersonFollow>(car);
        body.ShoulderOffset = new Vector3(1f, 2f, 0f);
        body.CameraDistance = 4f;

        host.Step(Frame);

        // Yaw 90 turns local Z into world X and local X into world -Z. The shoulder offset (1, 2,
        // 0) becomes (0, 2, -1), which puts the shoulder at (5, 2, 9), and 4 units back along X is
        // (1, 2, 9).
        AssertClose(new Vector3(1f, 2f, 9f), camera.Transform.Position);
        AssertClose(Vector3.UnitX, camera.Transform.Forward);
    }

    /// <summary>
    /// The second number is the largest share of the jump that may be closed in one frame. With 0.2
    /// the gap must stay above 10 * 0.8 = 8; damping of 0.5 s leaves about 8.6. Without damping the
    /// gap must be exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.2f)]
    public void Damping_lets_the_camera_trail_a_jump_of_its_target_and_catch_up_within_the_damping_time(float damping, float lagAfterOneFrame)
    {
        var car = Target(Vector3.Zero, yaw: 0f);
        var (camera, body) = Rig<FollowOffset>(car);
        body.Offset = new Vector3(0f, 2f, -6f);
        body.Damping = new Vector3(0f, 0f, damping);
        host.Step(Frame);

        car.Position = new Vector3(0f, 0f, 10f);
        host.Step(Frame);
        // The target stands at z 10 and the offset is -6, so the camera is heading for z 4 and the
        // gap is what it still lacks.
        float gap = 4f - camera.Transform.Position.Z;
        Assert.True(lagAfterOneFrame == 0f ? gap == 0f : gap > 10f * (1f - lagAfterOneFrame), $"gap after one frame {gap}");

        host.RunFor(damping);
        // Catching up means that at most 1% of the 10 unit jump is left, which is 0.1, plus a
        // small allowance for rounding.
        Assert.True(4f - camera.Transform.Position.Z <= 0.1f + 1e-4f, $"gap after the damping time {4f - camera.Transform.Position.Z}");
    }

    [Fact]
    public void Each_frame_closes_the_share_of_the_gap_its_own_length_and_the_damping_of_that_moment_give()
    {
        var car = Target(Vector3.Zero, yaw: 0f);
        var (camera, body) = Rig<FollowOffset>(car);
        body.Offset = new Vector3(0f, 0f, -6f);
        host.Step(Frame);
        car.Position = new Vector3(0f, 0f, 10f);

        (float damping, float seconds)[] frames = [(0.5f, Frame), (0.5f, Frame), (0.5f, 2f * Frame), (0.2f, 2f * Frame), (0.2f, Frame), (0f, Frame)];
        foreach (var (damping, seconds) in frames)
        {
            // Damping and frame length change from frame to frame. A rate worked out once and kept
            // would fail as soon as either of them differs.
            body.Damping = new Vector3(0f, 0f, damping);
            float before = 4f - camera.Transform.Position.Z;
            host.Step(seconds);
            float after = 4f - camera.Transform.Position.Z;
            // The factor 4.6 leaves about 1% of the gap after one damping time, as exp(-4.6) is
            // about 0.01. The first row gives exp(-4.6 / 60 / 0.5), about 0.86, so a gap of 10
            // shrinks to about 8.6. Zero damping is handled apart to avoid dividing by 0.
            float expected = damping > 0f ? before * MathF.Exp(-4.6f * seconds / damping) : 0f;
            Assert.True(MathF.Abs(after - expected) < 1e-4f, $"damping {damping} over {seconds} s left {after} of {before}, expected {expected}");
        }
    }

    [Fact]
    public void A_camera_watching_a_spline_car_shows_where_the_car_is_this_frame_not_last_frame()
    {
        var road = SplineShapes.Bend();
        var car = new GameObject("Car").AddComponent<SplineFollower>();
        car.Spline = road;
        car.FollowSpeed = 30f;
        var (camera, body) = Rig<FollowOffset>(car.Transform);
        body.Offset = new Vector3(0f, 3f, -8f);
        camera.LookAt = car.Transform;
        var brain = MainCamera(blend: 0f);

        host.RunFor(0.5);

        // The expected place is taken from the car after its last move. At 30 units a second and
        // 60 frames a second, a camera updated before the car would be about 0.5 units behind, far
        // beyond the tolerance.
        AssertClose(car.Transform.TransformPoint(new Vector3(0f, 3f, -8f)), brain.Transform.Position);
        AssertClose(Vector3.Normalize(car.Transform.Position - brain.Transform.Position), brain.Transform.Forward);
    }

    /// <summary>
    /// An axis adds its value times its speed on each frame, not scaled by frame time: 10 * 3 over
    /// 3 frames is 90 degrees. For the height, 2 + 100 * 0.05 = 7 is limited to 3, and 2 - 5 = -3
    /// is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 3, 90f, 2f)]
    [InlineData(-10f, 0f, 3, -90f, 2f)]
    [InlineData(0f, 100f, 1, 0f, 3f)]
    [InlineData(0f, -100f, 1, 0f, 1f)]
    public void Free_look_orbits_by_its_axes_within_its_height_limits(float x, float y, int frames, float yaw, float height)
    {
        var car = Target(Vector3.Zero, yaw: 0f);
        var (camera, look) = Rig<FreeLookCamera>(car);
        look.Radius = 5f;
        look.MinHeight = 1f;
        look.MaxHeight = 3f;
        look.Height = 2f;
        look.XSpeed = 3f;
        look.YSpeed = 0.05f;
        look.XAxis = x;
        look.YAxis = y;

        for (int i = 0; i < frames; i++) host.Step(Frame);

        Assert.Equal(yaw, look.Yaw, 1e-3f);
        Assert.Equal(height, look.Height, 1e-4f);
        var around = camera.Transform.Position;
        // The radius is measured on the ground plane, so a change of height must not pull the
        // camera closer to the target.
        Assert.Equal(5f, new Vector2(around.X, around.Z).Length(), 1e-4f);
        Assert.Equal(height, around.Y, 1e-4f);
        // The camera stands opposite to the direction of its yaw: at 90 degrees it is at x -5 and
        // looks towards positive X.
        Assert.Equal(-MathF.Sin(yaw * Mathf.Deg2Rad) * 5f, around.X, 1e-3f);
        AssertClose(Vector3.Normalize(-around), camera.Transform.Forward);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
