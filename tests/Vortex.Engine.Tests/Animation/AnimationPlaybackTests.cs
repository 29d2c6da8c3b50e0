/*
 * Checks clip playback through the Animation component by stepping a headless host and reading the
 * local position that playback writes to the object. xUnit builds a new instance of the class for
 * each test, so every test starts with its own host, object and two clips. Clips are straight
 * ramps from 0 to 10, so the expected pose is ten times the fraction of the clip that has been
 * played. A test starts a clip, advances time with Step for one frame or RunFor for a span of
 * frames, then compares pose, state time and IsPlaying.
 */
namespace Vortex.Engine.Tests;

public class AnimationPlaybackTests
{
    readonly HeadlessHost host = new();
    readonly GameObject car = new("Car");
    readonly Animation anim;

    public AnimationPlaybackTests()
    {
        anim = car.AddComponent<Animation>();
        anim.AddClip(Slide("Slide", "LocalPosition.x", 1f));
        anim.AddClip(Slide("Lift", "LocalPosition.y", 0.5f));
    }

    /// <summary>
    /// The empty path makes the curve act on the object that holds the Animation, which is why Pose
    /// can read the car itself. With 1 s the value rises by 10 units a second, with 0.5 s by 20.
    /// </summary>
    static AnimationClip Slide(string name, string property, float seconds, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, wrap).SetCurve("", "Transform", property, AnimationCurve.Linear((0f, 0f), (seconds, 10f)));

    Vector3 Pose => car.Transform.LocalPosition;

    [Fact]
    public void Clip_played_backwards_from_its_end_runs_to_the_start_and_stops_there()
    {
        var slide = anim["Slide"];
        // The start time is set before Play and has to survive it. From 1 s at speed -1, a step of
        // 0.25 s leaves 0.75 s, so x is 7.5.
        slide.NormalizedTime = 1f;
        slide.Speed = -1f;
        anim.Play("Slide");

        host.Step(0.25f);
        Assert.Equal(7.5f, Pose.X, 3);
        Assert.True(anim.IsPlaying("Slide"));

        // Only 0.75 s is left and the two steps take 1 s, so the clip overshoots its start. Time
        // and pose are then compared with 0 without tolerance, so they must be clamped rather than
        // left slightly negative.
        host.Step(0.5f);
        host.Step(0.5f);
        Assert.False(anim.IsPlaying("Slide"));
        Assert.Equal(0f, Pose.X);
        Assert.Equal(0f, slide.Time);
    }

    [Fact]
    public void Queued_clip_starts_when_the_playing_one_ends()
    {
        anim.Play("Slide");
        anim.PlayQueued("Lift");

        host.RunFor(0.5);
        Assert.True(anim.IsPlaying("Slide"));
        Assert.False(anim.IsPlaying("Lift"));
        Assert.Equal(0f, Pose.Y);

        // At 1.1 s in total, Slide ended at 1 s and Lift has run for about 0.1 s, which puts y
        // near 2. The range leaves room for the frame in which the switch happens.
        host.RunFor(0.6);
        Assert.False(anim.IsPlaying("Slide"));
        Assert.Equal(10f, Pose.X);
        Assert.True(anim.IsPlaying("Lift"));
        Assert.InRange(Pose.Y, 0.5f, 3f);
    }

    [Fact]
    public void Playing_a_clip_stops_the_others_on_its_layer_only()
    {
        anim.Play("Slide");
        // Moving Lift to layer 1 before Play keeps Slide going on layer 0. Once Lift is back on
        // layer 0, the same call stops Slide.
        anim["Lift"].Layer = 1;
        anim.Play("Lift");
        Assert.True(anim.IsPlaying("Slide"));

        anim["Lift"].Layer = 0;
        anim.Play("Lift");
        Assert.False(anim.IsPlaying("Slide"));
    }

    [Fact]
    public void Time_scale_zero_freezes_a_playing_clip()
    {
        anim.Play("Slide");
        host.Step(0.3f);
        Time.TimeScale = 0f;
        host.RunFor(1.0);

        Assert.Equal(0.3f, anim["Slide"].Time, 4);
        Assert.Equal(3f, Pose.X, 3);

        // The frozen second adds nothing, so 0.3 s and 0.2 s make 0.5 s and x is 5.
        Time.TimeScale = 1f;
        host.Step(0.2f);
        Assert.Equal(5f, Pose.X, 3);
    }

    /// <summary>
    /// The clip lasts 1 s. Loop at 3.75 s is 0.75 s into its fourth round, so 7.5. PingPong at 1.25
    /// s is on its way back at 0.75 s, and at 2.25 s it runs forwards again at 0.25 s. Once and
    /// ClampForever both hold the last pose and differ only in IsPlaying.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 10f, false)]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.Loop, 3.75f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 2.25f, 2.5f, true)]
    [InlineData(WrapMode.ClampForever, 1.5f, 10f, true)]
    public void Wrap_mode_decides_the_pose_and_whether_the_clip_goes_on(WrapMode wrap, float seconds, float x, bool playing)
    {
        anim.AddClip(Slide("Wrapped", "LocalPosition.x", 1f, wrap));
        anim.Play("Wrapped");

        host.Step(seconds);

        Assert.Equal(x, Pose.X, 3);
        Assert.Equal(playing, anim.IsPlaying("Wrapped"));
    }

    [Fact]
    public void Default_clip_plays_by_itself_when_the_object_comes_alive()
    {
        GameObject? needle = null;
        // The clip is assigned inside the build callback, before the object comes alive, and
        // nothing calls Play. Half of the 1 s sweep gives a scale of 5.
        host.Runtime.Build(() =>
        {
            needle = new GameObject("Needle");
            needle.AddComponent<Animation>().Clip = Slide("Sweep", "LocalScale.z", 1f);
        });
        host.Step(0.5f);
        Assert.Equal(5f, needle!.Transform.LocalScale.Z, 3);
    }

    [Fact]
    public void A_clip_is_as_long_as_its_last_key_as_curves_are_added_and_replaced_until_a_length_is_set()
    {
        var clip = new AnimationClip("Grow");
        Assert.Equal(0f, clip.Length);
        clip.SetCurve("", "Transform", "LocalPosition.x", AnimationCurve.Linear((0f, 0f), (1f, 1f)));
        Assert.Equal(1f, clip.Length);
        clip.SetCurve("", "Transform", "LocalPosition.y", AnimationCurve.Linear((0f, 0f), (2.5f, 1f)));
        Assert.Equal(2.5f, clip.Length);
        // Replacing the longest curve must shorten the clip again: y now ends at 0.5 s, so the x
        // curve with its key at 1 s decides.
        clip.SetCurve("", "Transform", "LocalPosition.y", AnimationCurve.Linear((0f, 0f), (0.5f, 1f)));
        Assert.Equal(1f, clip.Length);
        clip.Length = 4f;
        clip.SetCurve("", "Transform", "LocalPosition.z", AnimationCurve.Linear((0f, 0f), (9f, 1f)));
        Assert.Equal(4f, clip.Length);
    }

    [Fact]
    public void A_state_reads_the_length_of_a_clip_grown_while_it_plays()
    {
        var clip = Slide("Stretch", "LocalPosition.x", 1f);
        anim.AddClip(clip);
        anim.Play("Stretch");
        host.Step(0.5f);
        // The same path, type and property replace the curve instead of adding one. A state that
        // kept the length it had at Play would end at 1 s, during the next step.
        clip.SetCurve("", "Transform", "LocalPosition.x", AnimationCurve.Linear((0f, 0f), (2f, 10f)));
        host.Step(0.7f);
        // Still playing past the old end, on the new curve: 1.2 s of 2.
        Assert.True(anim.IsPlaying("Stretch"));
        Assert.Equal(6f, Pose.X, 3);
    }
}
