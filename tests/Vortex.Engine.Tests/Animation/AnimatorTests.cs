namespace Vortex.Engine.Tests;

public class AnimatorTests
{
    readonly HeadlessHost host = new();
    readonly GameObject pedal = new("Pedal");
    readonly Animator animator;

    public AnimatorTests()
    {
        animator = pedal.AddComponent<Animator>();
        animator.AddState("Up", Pose(0f));
        animator.AddState("Down", Pose(20f));
        animator.AddTransition("Up", "Down", "Pressed", true, 0.2f);
        animator.AddTransition("Down", "Up", "Pressed", false, 0.1f);
    }

    static AnimationClip Pose(float angle) =>
        new AnimationClip($"Tilt{angle}").SetCurve("", "Transform", "LocalPosition.z", AnimationCurve.Linear((0f, angle)));

    float Z => pedal.Transform.LocalPosition.Z;

    [Fact]
    public void Bool_parameter_moves_to_the_new_pose_blending_over_the_transition()
    {
        host.Step(0.05f);
        Assert.Equal("Up", animator.CurrentState);
        Assert.Equal(0f, Z);

        animator.SetBool("Pressed", true);
        host.Step(0.1f);
        Assert.True(animator.IsInTransition);
        Assert.Equal(10f, Z, 3);

        host.Step(0.1f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Down", animator.CurrentState);
        Assert.Equal(20f, Z, 3);
        Assert.True(animator.GetBool("Pressed"));

        animator.SetBool("Pressed", false);
        host.Step(0.1f);
        Assert.Equal("Up", animator.CurrentState);
        Assert.Equal(0f, Z, 3);
    }

    [Fact]
    public void Disabled_animator_holds_its_pose_and_still_takes_parameters()
    {
        host.Step(0.05f);
        animator.Enabled = false;
        animator.SetBool("Pressed", true);
        host.Step(0.5f);
        Assert.Equal(0f, Z);

        animator.Enabled = true;
        host.Step(0.2f);
        Assert.Equal(20f, Z, 3);
    }
}
