/*
 * Drives an Animator through its states with bool parameters and checks the current state, the
 * transition flag and the blended pose. The constructor builds two states joined by a transition
 * each way, and the tests rely on the first state added being the one it starts in. Parameters are
 * set between host steps and take effect when the next step evaluates the transitions. Up holds z
 * at 0 and Down at 20, so z shows directly how far a blend has come.
 */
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

    /// <summary>
    /// A single key at time 0 gives a constant pose, so z changes only through a change of state or
    /// a blend.
    /// </summary>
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
        // The step that notices the bool also counts towards the blend: 0.1 s of 0.2 s is half
        // way, so z is 10.
        host.Step(0.1f);
        Assert.True(animator.IsInTransition);
        Assert.Equal(10f, Z, 3);

        host.Step(0.1f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Down", animator.CurrentState);
        Assert.Equal(20f, Z, 3);
        Assert.True(animator.GetBool("Pressed"));

        // The way back takes 0.1 s, so one step both starts and finishes it.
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
        // The value is stored while the component is off. After enabling, a single step of 0.2 s
        // must notice it and complete the whole blend.
        animator.SetBool("Pressed", true);
        host.Step(0.5f);
        Assert.Equal(0f, Z);

        animator.Enabled = true;
        host.Step(0.2f);
        Assert.Equal(20f, Z, 3);
    }

    [Fact]
    public void A_transition_added_while_the_state_is_held_is_taken_once_its_condition_holds()
    {
        animator.AddState("Kicked", Pose(-5f));
        // No transition uses this name yet, and setting it is still accepted and remembered. The
        // two steps let the animator settle in Up before the transition is added.
        animator.SetBool("Kick", true);
        host.Step(0.05f);
        host.Step(0.05f);
        Assert.Equal("Up", animator.CurrentState);

        // The bool does not change after this point, so the animator must look at the transitions
        // again when one is added, not only when a parameter changes. With a duration of 0 the new
        // pose is complete in the same step.
        animator.AddTransition("Up", "Kicked", "Kick", true, 0f);
        host.Step(0.05f);
        Assert.Equal("Kicked", animator.CurrentState);
        Assert.Equal(-5f, Z, 3);
    }

    [Fact]
    public void Setting_a_parameter_to_the_value_it_has_changes_nothing_and_the_next_change_is_still_seen()
    {
        host.Step(0.05f);
        animator.SetBool("Pressed", false);
        host.Step(0.05f);
        Assert.Equal(("Up", false), (animator.CurrentState, animator.IsInTransition));

        animator.SetBool("Pressed", true);
        // The repeated call must not cancel the change made just before it. The 0.3 s step is
        // longer than the 0.2 s blend, so Down is fully reached.
        animator.SetBool("Pressed", true);
        host.Step(0.3f);
        Assert.Equal(("Down", 20f), (animator.CurrentState, MathF.Round(Z, 3)));
        // Back and forth between two frames: the state is left only for a bool that differs when the frame looks.
        animator.SetBool("Pressed", false);
        animator.SetBool("Pressed", true);
        host.Step(0.3f);
        Assert.Equal("Down", animator.CurrentState);
    }
}
