/*
 * Checks how the brain on the main camera picks a virtual camera and blends from one shot to the
 * next. The shots stand still on the X axis, so the X position shown tells how far a blend has
 * come. Tests step once after the first shot, so that the brain is already showing it when the
 * next one appears and has something to blend from. Further frames are then run, and the active
 * camera, the blending flag and the position are compared.
 */
using Vortex.Engine;
using static Vortex.Engine.Tests.Cameras.CameraRig;

namespace Vortex.Engine.Tests.Cameras;

public class CameraBrainTests
{
    readonly HeadlessHost host = new();

    [Fact]
    public void A_blend_eases_from_the_old_shot_and_lands_on_the_new_one_exactly_when_it_ends()
    {
        var brain = MainCamera(blend: 0.6f);
        Shot("A", x: 0f, fieldOfView: 60f);
        host.Step(Frame);

        var b = Shot("B", x: 12f, fieldOfView: 40f);
        // This is half of the 0.6 s blend. The easing is symmetric, so position and field of view
        // are both at their midpoints, 6 and 50.
        host.RunFor(0.3);
        Assert.Same(b, brain.ActiveCamera);
        Assert.True(brain.IsBlending);
        Assert.Equal(6f, ShownX(brain), 1e-3f);
        Assert.Equal(50f, brain.GetComponent<Camera>()!.FieldOfView, 1e-3f);

        for (int i = 0; i < 17; i++) host.Step(Frame);
        // The 18 frames of 0.3 s and these 17 make 35 of 36. A linear blend would be at 12 * 35 /
        // 36, about 11.67, so passing 11.9 shows that the blend slows down towards its end.
        Assert.True(ShownX(brain) is > 11.9f and < 12f, $"one frame before the end it is at {ShownX(brain)}");

        host.Step(Frame);
        Assert.False(brain.IsBlending);
        // Compared without tolerance: the last frame must take over the new shot's values rather
        // than an almost finished mix.
        Assert.Equal(12f, ShownX(brain));
        Assert.Equal(40f, brain.GetComponent<Camera>()!.FieldOfView);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    public void Changing_the_default_blend_at_run_time_sets_the_length_of_the_next_blend(float next)
    {
        var brain = MainCamera(blend: 0.6f);
        Shot("A", x: 0f);
        host.Step(Frame);
        Shot("B", x: 12f);
        host.RunFor(0.3);

        // The change comes in the middle of a blend that began with 0.6 s. Even a new value of 0
        // must not cut that one short.
        brain.DefaultBlend = next;
        host.Step(Frame);
        Assert.True(brain.IsBlending, "the blend under way keeps its length");
        host.RunFor(0.3);
        Assert.Equal(12f, ShownX(brain));

        Shot("C", x: 24f);
        // Runs half of the next blend, where x is midway between 12 and 24, at 18. For a blend of
        // 0 that would be no time at all, so one frame is added to let the cut to 24 happen.
        host.RunFor(next / 2f + (next == 0f ? Frame : 0f));
        Assert.Equal(next == 0f ? 24f : 18f, ShownX(brain), 1e-3f);
        Assert.Equal(next > 0f, brain.IsBlending);
    }

    [Fact]
    public void Turning_the_shown_camera_off_blends_back_to_the_one_before()
    {
        var brain = MainCamera(blend: 0.6f);
        var a = Shot("A", x: 0f);
        host.Step(Frame);
        var b = Shot("B", x: 12f);
        host.RunFor(1);

        // Nothing turns A on again: it is still active, so the brain returns to it, and it does so
        // with a full blend of 0.6 s instead of a cut.
        b.GameObject.SetActive(false);
        host.RunFor(0.3);
        Assert.Same(a, brain.ActiveCamera);
        Assert.Equal(6f, ShownX(brain), 1e-3f);

        host.RunFor(0.3);
        Assert.Equal(0f, ShownX(brain));
        Assert.False(brain.IsBlending);
    }

    [Fact]
    public void The_camera_turned_on_last_wins_and_priority_settles_cameras_turned_on_together()
    {
        var brain = MainCamera(blend: 0f);
        var high = Shot("High", x: 1f, priority: 10);
        // Both shots are turned on before the first step and so count as turned on together, which
        // leaves the choice to priority. The later shot wins in spite of its priority of -5,
        // because the order of turning on comes first.
        Shot("Low", x: 2f, priority: 0);
        host.Step(Frame);
        Assert.Same(high, brain.ActiveCamera);

        var later = Shot("Later", x: 3f, priority: -5);
        host.Step(Frame);
        Assert.Same(later, brain.ActiveCamera);

        later.Enabled = false;
        host.Step(Frame);
        Assert.Same(high, brain.ActiveCamera);
        Assert.Equal(1f, ShownX(brain));
    }

    [Fact]
    public void A_paused_game_holds_a_blend_where_it_is()
    {
        var brain = MainCamera(blend: 0.6f);
        Shot("A", x: 0f);
        host.Step(Frame);
        Shot("B", x: 12f);
        host.RunFor(0.3);

        Time.TimeScale = 0f;
        // Only 0.3 s of the blend was left, so a brain that used unscaled time would have finished
        // it during these 2 s.
        host.RunFor(2);

        Assert.True(brain.IsBlending);
        Assert.Equal(6f, ShownX(brain), 1e-3f);
    }
}
