/*
 * Checks how animation curves reach component members, by playing clips on a small object tree and
 * stepping a headless host. The constructor builds Hud, Needle and Glow, each the parent of the
 * next. Play puts the Animation on Hud, so curve paths start below Hud and an empty path means Hud
 * itself. Each test then advances the host and reads the driven member back. xUnit creates a new
 * instance per test case, so no case sees another's tree.
 */
namespace Vortex.Engine.Tests;

public class AnimationBindingTests
{
    /// <summary>Stand in for a UI graphic and its base class, parts the engine knows nothing about.</summary>
    public abstract class Dial : Component
    {
        public Color Tint { get; set; } = Color.White;
    }

    public sealed class Gauge : Dial
    {
        public float Level { get; set; }
        /// <summary>
        /// A public field among properties; its row in Bindings shows that curves can drive both.
        /// </summary>
        public float boost;
        public Vector2 Offset { get; set; }
    }

    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the first GameObject is
    /// created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly GameObject root = new("Hud");
    readonly GameObject glow;

    public AnimationBindingTests()
    {
        var needle = new GameObject("Needle", root.Transform);
        glow = new GameObject("Glow", needle.Transform);
        glow.AddComponent<Gauge>();
        glow.AddComponent<Camera>();
    }

    /// <summary>
    /// Each row holds a component name, a property path and a reader for the result. "Dial" is the
    /// abstract base of Gauge, so a curve may also name a base class. A suffix such as ".y" selects
    /// one float inside a struct.
    /// </summary>
    public static TheoryData<string, string, Func<GameObject, float>> Bindings => new()
    {
        { "Gauge", "Level", o => o.GetComponent<Gauge>()!.Level },
        { "Gauge", "boost", o => o.GetComponent<Gauge>()!.boost },
        { "Gauge", "Offset.y", o => o.GetComponent<Gauge>()!.Offset.Y },
        { "Dial", "Tint.a", o => o.GetComponent<Gauge>()!.Tint.a },
        { "Transform", "LocalPosition.x", o => o.Transform.LocalPosition.X },
        { "Transform", "LocalScale.y", o => o.Transform.LocalScale.Y },
        { "Camera", "FieldOfView", o => o.GetComponent<Camera>()!.FieldOfView },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void Curve_drives_the_named_float_of_a_component_below_the_animation(string component, string property, Func<GameObject, float> read)
    {
        // The curve climbs from 0 to 10 in one second, so half a second gives 5 whatever value the
        // member started with.
        Play(new AnimationClip("Pulse").SetCurve("Needle/Glow", component, property, AnimationCurve.Linear((0f, 0f), (1f, 10f))));
        host.Step(0.5f);
        Assert.Equal(5f, read(glow), 3);
    }

    [Fact]
    public void Writing_one_struct_member_keeps_the_others()
    {
        var gauge = glow.GetComponent<Gauge>()!;
        gauge.Tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Tint is a struct behind a property, so changing its alpha means writing a whole colour
        // back. A quarter of the way from 1 to 0 leaves alpha at 0.75.
        Play(new AnimationClip("Fade").SetCurve("Needle/Glow", "Gauge", "Tint.a", AnimationCurve.Linear((0f, 1f), (1f, 0f))));
        host.Step(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), gauge.Tint);
    }

    [Fact]
    public void Euler_angle_curve_past_ninety_degrees_keeps_turning_the_same_way()
    {
        // Past 90 degrees of pitch the angles read back as an equivalent triple (80,210,180 for 100,30,0);
        // writing the next pitch into that triple would flip the object over.
        root.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        Play(new AnimationClip("Flip").SetCurve("", "Transform", "LocalEulerAngles.x", AnimationCurve.Linear((0f, 0f), (1f, 180f))));
        // At 180 degrees per second, 0.6 s gives a pitch of 108.
        host.RunFor(0.6);
        var expected = QuaternionExtensions.Euler(108f, 30f, 0f);
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, root.Transform.LocalRotation)) > 0.9999f);
    }

    /// <summary>
    /// Both keys carry the same angle, and ClampForever keeps the clip applied after its 0.1 s, so
    /// later frames still write the pose.
    /// </summary>
    static AnimationClip HoldPitch(float degrees) =>
        new AnimationClip("Hold", WrapMode.ClampForever).SetCurve("", "Transform", "LocalEulerAngles.x", AnimationCurve.Linear((0f, degrees), (0.1f, degrees)));

    [Fact]
    public void A_held_euler_pose_is_put_back_after_something_else_turned_the_object()
    {
        root.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        Play(HoldPitch(10f));
        host.RunFor(0.3);
        var held = root.Transform.LocalRotation;

        root.Transform.LocalRotation = QuaternionExtensions.Euler(40f, 30f, 0f);
        host.Step(0.02f);
        Assert.True(MathF.Abs(Quaternion.Dot(held, root.Transform.LocalRotation)) > 0.99999f, $"held {held}, now {root.Transform.LocalRotation}");
        // A second step shows that the restored pose stays put on the following frame too.
        host.Step(0.02f);
        Assert.True(MathF.Abs(Quaternion.Dot(held, root.Transform.LocalRotation)) > 0.99999f);
    }

    /// <summary>
    /// In these cases the foreign turn is about Y only, so its pitch reads back as exactly the 0
    /// that the clip holds. Comparing angles alone would find nothing to write, yet the rotation
    /// must still be rebuilt.
    /// </summary>
    [Theory]
    [InlineData(0f, 37.3f)]
    [InlineData(0f, 123.4f)]
    [InlineData(0f, 211.7f)]
    public void A_held_angle_equal_to_one_read_back_from_a_foreign_turn_still_rewrites_the_turn_from_its_angles(float pitch, float yaw)
    {
        Play(HoldPitch(pitch));
        host.RunFor(0.2);
        // A turn about Y has sin(yaw / 2) in Y and cos(yaw / 2) in W; Deg2Rad comes first because
        // MathF works in radians.
        var foreign = Quaternion.Normalize(new Quaternion(0f, MathF.Sin(yaw * Mathf.Deg2Rad / 2f), 0f, MathF.Cos(yaw * Mathf.Deg2Rad / 2f)));
        root.Transform.LocalRotation = foreign;
        var angles = root.Transform.LocalEulerAngles;
        // Guards the premise: unless the two pitches are exactly equal, the case proves nothing.
        Assert.Equal(pitch, angles.X);

        host.Step(0.02f);
        // Written as a triple of angles, as any frame of the clip writes it, not left as the foreign quaternion.
        var twin = new GameObject("Twin").Transform;
        twin.LocalEulerAngles = angles;
        // Equality is exact here, unlike the dot products above: the same angles through the same
        // setter must give identical components.
        Assert.Equal(twin.LocalRotation, root.Transform.LocalRotation);
    }

    [Fact]
    public void Registered_binding_is_used_for_its_component_and_property()
    {
        float written = 0f;
        // Hud has no Speaker component, so the value can arrive only through the registered
        // factory. It must be registered before Play.
        AnimationBindings.Register("Speaker", "Loudness", _ => new Probe(v => written = v));
        Play(new AnimationClip("Swell").SetCurve("", "Speaker", "Loudness", AnimationCurve.Linear((0f, 0f), (1f, 4f))));
        host.Step(0.5f);
        Assert.Equal(2f, written, 3);
    }

    /// <summary>
    /// Stores each value and hands it to the callback, which lets the test see what the animation
    /// wrote.
    /// </summary>
    sealed class Probe(Action<float> write) : IAnimatedProperty
    {
        float value;
        public float Value { get => value; set => write(this.value = value); }
    }

    [Fact]
    public void Missing_object_or_component_is_skipped_but_a_wrong_property_name_is_an_error()
    {
        // The first path names no object, and Needle has no Gauge because that sits on Glow. The
        // third curve must run regardless: half of 8 is 4.
        var clip = new AnimationClip("Partial")
            .SetCurve("Nowhere", "Transform", "LocalPosition.x", AnimationCurve.Linear((0f, 0f), (1f, 1f)))
            .SetCurve("Needle", "Gauge", "Level", AnimationCurve.Linear((0f, 0f), (1f, 1f)))
            .SetCurve("", "Transform", "LocalPosition.z", AnimationCurve.Linear((0f, 0f), (1f, 8f)));
        Play(clip);
        host.Step(0.5f);
        Assert.Equal(4f, root.Transform.LocalPosition.Z, 3);

        var anim = root.GetComponent<Animation>()!;
        // AddClip stands outside the Throws lambda, so the misspelt name must be accepted here and
        // rejected only by Play.
        anim.AddClip(new AnimationClip("Typo").SetCurve("Needle/Glow", "Gauge", "Levle", AnimationCurve.Linear((0f, 0f), (1f, 1f))));
        Assert.Throws<InvalidOperationException>(() => anim.Play("Typo"));
    }

    /// <summary>
    /// Reuses the Animation already on root, if there is one. The clip is added first because Play
    /// looks it up by name.
    /// </summary>
    void Play(AnimationClip clip)
    {
        var anim = root.GetComponent<Animation>() ?? root.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.Play(clip.Name);
    }
}
