/*
 * Checks two effect components on a bare scene that is stepped by hand. The constructor builds a
 * panel under a parent, with a clip and a VX_AnimSpeed that plays it after a delay; the tests
 * switch the panel on, step time and look at the clip's state and at which object is off. The test
 * framework makes a new instance for each case, so every case starts with the panel off.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Fx;

public sealed class AnimSpeedTests : IDisposable
{
    const string Clip = "Slide";
    /// <summary>
    /// Declared ahead of the parent because initialisers run in textual order, so the scene exists
    /// before any object is made.
    /// </summary>
    readonly BareScene scene = new();
    readonly GameObject parent = new("Panel Holder");
    readonly GameObject panel;
    readonly VX_AnimSpeed slide;
    readonly AnimationState state;

    public AnimSpeedTests()
    {
        panel = new GameObject("Panel", parent.Transform);
        // Kept off until a test switches it on, so the values set below are in place before the
        // first play.
        panel.SetActive(false);
        var animation = panel.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // The clip lasts 0.4 seconds, so at speed 2 it takes 0.2 either way.
        state = animation.AddClip(new AnimationClip(Clip).SetCurve("", "Transform", "LocalScale.x", AnimationCurve.Linear((0f, 0f), (0.4f, 1f))));
        slide = panel.AddComponent<VX_AnimSpeed>();
        slide.Anim = Clip;
        slide.Speed = 2f;
        slide.RevSpeed = 2f;
        slide.myDelay = 0.5f;
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Each_time_the_object_is_switched_on_the_clip_plays_after_its_delay()
    {
        for (int time = 0; time < 2; time++)
        {
            panel.SetActive(true);
            // 0.45 seconds falls short of the 0.5 delay, and the next step to 0.55 passes it.
            scene.Seconds(0.45);
            Assert.False(state.Enabled, $"switch-on {time}: played before the delay");
            scene.Seconds(0.1);
            Assert.True(state.Enabled, $"switch-on {time}: not played after the delay");
            Assert.Equal(2f, state.Speed);
            scene.Seconds(0.5);
            Assert.Equal(1f, panel.Transform.LocalScale.X, 2);
            panel.SetActive(false);
            // Spoils the finished scale, so the second round reaches 1 only if the clip really
            // plays again.
            panel.Transform.LocalScale = Vector3.One * 0.5f;
        }
    }

    [Fact]
    public void Reversed_at_its_own_speed_the_object_goes_off_a_hundredth_before_the_clip_is_back_at_its_start()
    {
        panel.SetActive(true);
        scene.Seconds(1.0);

        slide.GameObject.SendMessage("ReverseAnim");
        Assert.Equal((-2f, 1f), (state.Speed, state.NormalizedTime));
        // Reversing takes 0.2 seconds and the switch-off comes at 0.19, so the panel is still on
        // at 0.18 and off at 0.20.
        scene.Seconds(0.18);
        Assert.True(panel.ActiveSelf);
        scene.Seconds(0.02);
        Assert.False(panel.ActiveSelf);
        Assert.True(parent.ActiveSelf);
    }

    [Fact]
    public void The_back_button_is_held_off_while_reversing_and_the_parent_can_be_the_one_switched_off()
    {
        var back = new GameObject("Back").AddComponent<Button>();
        slide.StopBackButton = true;
        slide.BackButton = back.GameObject;
        slide.HasParentOff = true;
        slide.Parent = parent;
        panel.SetActive(true);
        scene.Seconds(1.0);

        slide.ReverseAnim();
        Assert.False(back.Enabled);
        scene.Seconds(0.25);

        Assert.True(back.Enabled);
        Assert.False(parent.ActiveSelf);
        // ActiveSelf is the panel's own flag, which stays true although its parent is off.
        Assert.True(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void After_the_forward_play_it_switches_off_when_told_to_unless_the_start_is_spared(bool selfOff, bool startSelfOff, bool onAfter)
    {
        slide.SelfOff = selfOff;
        slide.StartSelfOff = startSelfOff;
        panel.SetActive(true);
        // Covers the 0.5 delay and the 0.2 of play, with time left for a switch-off.
        scene.Seconds(1.0);
        Assert.Equal(onAfter, panel.ActiveSelf);
    }

    [Fact]
    public void Drift_particles_follow_their_flag_at_twenty_a_second()
    {
        var o = new GameObject("Smoke");
        var particles = o.AddComponent<ParticleSystem>();
        particles.EmissionEnabled = false;
        var drift = o.AddComponent<VX_DriftParticles>();

        scene.Frame();
        Assert.Equal((false, 0f), (particles.EmissionEnabled, particles.RateOverTime));
        drift.emit = true;
        scene.Frame();
        Assert.Equal((true, 20f), (particles.EmissionEnabled, particles.RateOverTime));
        // The test never assigns ps, so the component must have found the particle system on its
        // own object.
        Assert.Same(particles, drift.ps);
    }
}
