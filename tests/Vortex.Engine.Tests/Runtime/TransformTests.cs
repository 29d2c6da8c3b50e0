/*
 * Checks the engine's transforms: where objects stand, turn and scale under chains of parents, and
 * that values kept or put off between reads do not go stale. Simple behaviours sit in a table of
 * named functions, each building its objects and returning an expected and an actual vector, and
 * one theory runs them by name. The other tests change a small hierarchy and read it in varying
 * orders, often driven by a string of one-letter steps. Where exact arithmetic matters they
 * compare bit patterns, against a twin hierarchy set step by step or against values multiplied out
 * from the local ones.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class TransformTests : RuntimeTest
{
    /// <summary>Each case builds its objects and returns what the transform should give and what it gave.</summary>
    static readonly Dictionary<string, Func<(Vector3 expected, Vector3 actual)>> cases = new()
    {
        ["a local offset lands where the turned, scaled parent puts it"] = () =>
        {
            // The offset (1, 0, 0) is doubled to (2, 0, 0), the yaw of 90 turns right into
            // backward and gives (0, 0, -2), and the parent's (1, 2, 3) brings it to (1, 2, 1).
            var child = Child(Parent(new(1, 2, 3), new(0, 90, 0), new(2, 2, 2)));
            child.LocalPosition = new(1, 0, 0);
            return (new(1, 2, 1), child.Position);
        },
        ["a world position set under a turned, unevenly scaled parent reads back"] = () =>
        {
            // Setting a world position has to undo the parent's move, turn and scale in that
            // order. Unequal scales show up a wrong order, which an even scale would hide.
            var child = Child(Parent(new(1, 2, 3), new(30, 45, 10), new(2, 1, 3)));
            child.Position = new(5, -1, 7);
            return (new(5, -1, 7), child.Position);
        },
        ["a local point goes to the world and back"] = () =>
        {
            // A child yawed by 30 under a parent scaled unevenly in X and Z has skewed axes, which
            // no single turn and scale can describe, so the way back must undo the whole chain.
            var child = Child(Parent(new(-4, 0, 2), new(10, 200, 0), new(1, 2, 0.5f)));
            child.LocalPosition = new(0.5f, 1, -2);
            child.LocalEulerAngles = new(0, 30, 0);
            return (new(3, -2, 9), child.InverseTransformPoint(child.TransformPoint(new(3, -2, 9))));
        },
        ["a world rotation set under a turned parent reads back"] = () =>
        {
            var child = Child(Parent(Vector3.Zero, new(20, 70, -15), Vector3.One));
            var wanted = Quaternion.Euler(5, -40, 25);
            child.Rotation = wanted;
            // Both rotations are applied to a vector because q and -q are the same rotation;
            // comparing components could fail on an equal turn.
            return (Vector3.Transform(new(1, 2, 3), wanted), Vector3.Transform(new(1, 2, 3), child.Rotation));
        },
        ["a child's forward turns with its parent"] = () =>
        {
            var child = Child(Parent(Vector3.Zero, new(0, 90, 0), Vector3.One));
            child.LocalEulerAngles = new(0, 90, 0);
            return (new(0, 0, -1), child.Forward);
        },
        ["a child re-parented keeping its pose stays where it was"] = () =>
        {
            var child = Child(Parent(new(1, 2, 3), new(0, 45, 0), new(2, 2, 2)));
            child.LocalPosition = new(1, 1, 1);
            // The offset (1, 1, 1) doubles to (2, 2, 2), the 45 degree yaw makes it about (2.83,
            // 2, 0), and the parent's position brings it to about (3.83, 4, 3). To stay there the
            // child needs new local values under the new parent.
            var before = child.Position;
            child.SetParent(Parent(new(-5, 0, 0), new(0, -30, 0), new(0.5f, 0.5f, 0.5f)), keepWorldPose: true);
            return (before, child.Position);
        },
        ["LookAt points forward at the target"] = () =>
        {
            var looker = Parent(new(1, 0, 1), new(0, 123, 0), Vector3.One);
            // (4, 0, 5) less (1, 0, 1) is (3, 0, 4), of length 5, hence (0.6, 0, 0.8). The
            // starting yaw of 123 must leave no trace.
            looker.LookAt(new Vector3(4, 0, 5));
            return (new(0.6f, 0, 0.8f), looker.Forward);
        },
        ["LookAt keeps up leaning to world up"] = () =>
        {
            var looker = Parent(Vector3.Zero, Vector3.Zero, Vector3.One);
            looker.LookAt(new Vector3(0, 1, 1));
            // Up is world up with its part along forward taken out: (0, 1, 0) less (0, 0.5, 0.5)
            // is (0, 0.5, -0.5), which points along (0, 1, -1).
            return (Vector3.Normalize(new(0, 1, -1)), looker.Up);
        },
        ["LookAt under a turned parent points forward at the target in the world"] = () =>
        {
            var child = Child(Parent(new(2, 0, 0), new(0, 90, 30), new(1, 2, 1)));
            child.LocalPosition = new(0, 0, 1);
            child.LookAt(new Vector3(0, 5, 0));
            // The direction starts at the child's world position: the parent turns the local (0,
            // 0, 1) to (1, 0, 0) and moves it to (3, 0, 0), so forward must point along (-3, 5,
            // 0).
            return (Vector3.Normalize(new Vector3(0, 5, 0) - child.Position), child.Forward);
        },
        ["yaw of 90 turns forward to the right"] = () => (Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(0, 90, 0))),
        ["pitch of 90 turns forward down"] = () => (-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(90, 0, 0))),
        ["roll of 90 turns right to up"] = () => (Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Quaternion.Euler(0, 0, 90))),
        ["Euler angles applied Z, then X, then Y"] = () =>
            (Vector3.Transform(new(1, 2, 3), Quaternion.Euler(0, 40, 0) * Quaternion.Euler(30, 0, 0) * Quaternion.Euler(0, 0, 20)),
             Vector3.Transform(new(1, 2, 3), Quaternion.Euler(30, 40, 20))),
        ["Euler angles read back as set"] = () => (new(30, 45, 60), Quaternion.Euler(30, 45, 60).EulerAngles),
        ["Euler angles read back within 0..360"] = () => (new(330, 200, 350), Quaternion.Euler(-30, 200, -10).EulerAngles),
        ["Euler angles read back near straight down"] = () => (new(89, 10, 20), Quaternion.Euler(89, 10, 20).EulerAngles),
        ["Euler angles read back at straight down"] = () => (new(90, 30, 0), Quaternion.Euler(90, 30, 0).EulerAngles),
        ["Euler angles read back at straight up"] = () => (new(270, 30, 0), Quaternion.Euler(-90, 30, 0).EulerAngles),
        ["a grandchild's position relative to a moved, turned, scaled ancestor is its point in the ancestor's space"] = () =>
        {
            var car = Parent(new(100, 3, -40), new(10, 200, 5), new(1.5f, 1.5f, 1.5f));
            var part = Child(car);
            part.LocalPosition = new(1, 0.5f, -2);
            part.LocalEulerAngles = new(0, 90, 0);
            part.LocalScale = new(2, 1, 0.5f);
            var point = Child(part);
            point.LocalPosition = new(0.5f, 1, 2);
            // In the part's space the point (0.5, 1, 2) scales to (1, 1, 1), the yaw makes it (1,
            // 1, -1), and the part's position brings it to (2, 1.5, -3). The car's own pose
            // cancels out, so both sides should give that.
            return (car.InverseTransformPoint(point.Position), point.PositionRelativeTo(car));
        },
        ["a position relative to an object that is no ancestor is its point in that object's space"] = () =>
        {
            var other = Parent(new(5, 0, 5), new(0, 45, 0), new(2, 2, 2));
            var child = Child(Parent(new(-3, 1, 0), new(0, -60, 0), Vector3.One));
            child.LocalPosition = new(1, 2, 3);
            // A walk up the child's parents does not meet this object, so the answer has to go
            // through world space.
            return (other.InverseTransformPoint(child.Position), child.PositionRelativeTo(other));
        },
        ["world Euler angles under a turned parent read back"] = () =>
        {
            var child = Child(Parent(Vector3.Zero, new(10, 50, 5), Vector3.One));
            // The parent's turn must be taken out on writing and put back on reading. The pitch
            // stays away from 90, where yaw and roll become turns about one axis and could not be
            // told apart.
            child.EulerAngles = new(15, 250, 35);
            return (new(15, 250, 35), child.EulerAngles);
        },
    };

    /// <summary>
    /// Hands over just the names, which the runner can show as test titles; the theory looks the
    /// function up again by name.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Transform(string behaviour)
    {
        // The case runs here, not while the cases are listed, so its objects are built after the
        // base class has been constructed for this test.
        var (expected, actual) = cases[behaviour]();
        // Some cases return Euler angles, and then the tolerance is in degrees with no wrapping:
        // 359.9999 would not pass for 0.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{behaviour}: expected {expected}, got {actual}");
    }

    [Fact]
    public void A_grandchild_follows_every_change_above_it_and_its_version_rises_with_each_and_only_then()
    {
        var root = Parent(Vector3.Zero, Vector3.Zero, Vector3.One);
        var middle = Child(root);
        var leaf = Child(middle);
        leaf.LocalPosition = new(0, 0, 1);
        // Fifty separate moves count up changes on the old parent only, so a version derived just
        // from the current parents would drop when the middle part later goes under a parent with
        // few changes.
        for (int i = 0; i < 50; i++) root.Position += new Vector3(1, 0, 0);
        var elsewhere = Parent(new(0, 10, 0), Vector3.Zero, Vector3.One);

        // Makes one change and checks the leaf after it. The version must grow but not by a set
        // amount, since one change here moves the root twice. Reading the position at the end
        // leaves the leaf up to date, so the next change starts from a leaf that was just read.
        void Rises(Action change, Vector3 expected)
        {
            int before = leaf.Version;
            change();
            Assert.True(leaf.Version > before, $"version {leaf.Version} after {before}");
            Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-4f, $"leaf at {leaf.Position}, expected {expected}");
        }

        Rises(() => root.Position = new(2, 0, 0), new(2, 0, 1));
        Rises(() => { root.Position = new(3, 0, 0); root.Position = new(4, 0, 0); }, new(4, 0, 1));
        // The yaw swings the leaf's offset from (0, 0, 1) to (1, 0, 0), which with the root at (4,
        // 0, 0) gives (5, 0, 0).
        Rises(() => middle.LocalEulerAngles = new(0, 90, 0), new(5, 0, 0));
        // Scaling the leaf itself does not move it, yet its version must rise, as its world matrix
        // has changed.
        Rises(() => leaf.LocalScale = new(2, 2, 2), new(5, 0, 0));
        // The new parent has changed far less often than the old one; the version still only rises.
        Rises(() => middle.SetParent(elsewhere, keepWorldPose: false), new(1, 10, 0));
        // Keeping the pose leaves the leaf in place, but the version still has to rise because the
        // chain above it is a different one.
        Rises(() => middle.SetParent(null, keepWorldPose: true), new(1, 10, 0));

        // With the middle part detached, neither former parent is above the leaf any more, so
        // moving them must leave its version exactly as it was.
        int settled = leaf.Version;
        root.Position += new Vector3(1, 0, 0);
        elsewhere.Position += new Vector3(1, 0, 0);
        Assert.Equal(settled, leaf.Version);
    }

    /// <summary>
    /// A car's parts are read now and then, some never: each read, whatever was read before it, sees every move of the
    /// car so far. Steps: m moves the root, M reads the middle part, L reads the leaf below it, P places the leaf at a
    /// world point (through the middle part's inverse) and reads it back.
    /// </summary>
    [Theory]
    [InlineData("L m L")]
    [InlineData("L m m L")]
    [InlineData("L m M m L")]
    [InlineData("L M m M m M L")]
    [InlineData("M m L m M L")]
    [InlineData("m L m M m M m L")]
    [InlineData("P m P")]
    [InlineData("M m P L m M P P")]
    public void A_part_read_now_and_then_sees_every_move_of_its_root(string steps)
    {
        // The root's yaw turns the middle part's (0, 0, 2) into (2, 0, 0), so with the root at x
        // the middle part stands at (x + 2, 0, 0) and the leaf at (x + 2, 1, 0). In "L m M m L"
        // the reads expect 2, 12 and 22 for X: the read of the middle part in between must not
        // hide either move from the leaf.
        var root = Parent(Vector3.Zero, new(0, 90, 0), Vector3.One);
        var middle = Child(root);
        middle.LocalPosition = new(0, 0, 2);
        var leaf = Child(middle);
        leaf.LocalPosition = new(0, 1, 0);
        float x = 0f;
        foreach (var step in steps.Split(' '))
        {
            if (step == "m")
            {
                root.Position = new(x += 10f, 0, 0);
                continue;
            }
            if (step == "P")
            {
                var wanted = new Vector3(x + 5, 3, 1);
                leaf.Position = wanted;
                Assert.True(Vector3.Distance(wanted, leaf.Position) < 1e-4f, $"{steps}: placed at {leaf.Position}, asked for {wanted}");
                // Puts the leaf back on its usual offset, which placing it overwrote, so that
                // later L steps can expect (x + 2, 1, 0) again.
                leaf.LocalPosition = new(0, 1, 0);
                continue;
            }
            var (part, expected) = step == "M" ? (middle, new Vector3(x + 2, 0, 0)) : (leaf, new Vector3(x + 2, 1, 0));
            Assert.True(Vector3.Distance(expected, part.Position) < 1e-4f, $"{steps}: {step} at {part.Position}, expected {expected}");
        }
    }

    /// <summary>
    /// Local turns may wait until the rotation is read; whenever it is read, and through whatever property, it is the
    /// rotation set turn by turn, bit for bit. Steps: a and b turn by two different angles, s sets the rotation outright,
    /// then reads: L local rotation, R world rotation, E local Euler angles, C a child's world position, P a child's
    /// position relative to the car, M the world matrix.
    /// </summary>
    [Theory]
    [InlineData("a a a L")]
    [InlineData("a a b b a R")]
    [InlineData("a L a a C a a M")]
    [InlineData("a a s a P a E")]
    [InlineData("b b b s L a a C")]
    [InlineData("a a a a a a a a a a R C P E M L")]
    public void A_part_turned_frame_after_frame_reads_as_turned_one_step_at_a_time(string steps)
    {
        var car = Parent(new(3, 1, -2), new(0, 30, 0), Vector3.One);
        var wheel = Child(car);
        wheel.LocalPosition = new(0.8f, 0.3f, 1.2f);
        var hub = Child(wheel);
        hub.LocalPosition = new(0.1f, 0.2f, 0.05f);
        // The same parts, their rotation set at every step.
        var sameCar = Parent(new(3, 1, -2), new(0, 30, 0), Vector3.One);
        var sameWheel = Child(sameCar);
        sameWheel.LocalPosition = wheel.LocalPosition;
        var sameHub = Child(sameWheel);
        sameHub.LocalPosition = hub.LocalPosition;
        // The second turn also yaws, so the two do not commute, and mixed runs such as "a a b b a"
        // fail if turns are gathered up out of order.
        var turns = new Dictionary<string, Quaternion> { ["a"] = Quaternion.Euler(16.7f, 0, 0), ["b"] = Quaternion.Euler(-3.1f, 0.5f, 0) };

        foreach (var step in steps.Split(' '))
        {
            int version = hub.Version;
            if (turns.TryGetValue(step, out var turn))
            {
                wheel.Rotate(turn);
                // Concatenate applies its first argument first, so the turn acts about the wheel's
                // own axes, before the rotation it already has. The twin does this multiplication
                // at once for each step and is the reference for the bits.
                sameWheel.LocalRotation = Quaternion.Concatenate(turn, sameWheel.LocalRotation);
                // It is the wheel that turns, but the hub hangs below it, so its version must rise
                // at once even if the turn itself is still waiting to be worked out.
                Assert.True(hub.Version > version, $"{steps}: the hub's version did not rise with the turn");
                continue;
            }
            if (step == "s")
            {
                // Setting the rotation replaces whatever turns are still waiting: in "a a s a P a
                // E" the first two must have no effect on the later reads.
                wheel.LocalRotation = sameWheel.LocalRotation = Quaternion.Euler(0, 0, 45);
                continue;
            }
            var (read, expected) = step switch
            {
                "L" => (Bits(wheel.LocalRotation), Bits(sameWheel.LocalRotation)),
                "R" => (Bits(wheel.Rotation), Bits(sameWheel.Rotation)),
                "E" => (Bits(wheel.LocalEulerAngles), Bits(sameWheel.LocalEulerAngles)),
                "C" => (Bits(hub.Position), Bits(sameHub.Position)),
                "P" => (Bits(hub.PositionRelativeTo(car)), Bits(sameHub.PositionRelativeTo(sameCar))),
                "M" => (Bits(wheel.LocalToWorld), Bits(sameWheel.LocalToWorld)),
                _ => throw new ArgumentException(step),
            };
            Assert.True(expected == read, $"{steps}: {step} read {read}, expected {expected}");
        }
    }

    [Fact]
    public void A_part_left_unread_for_thousands_of_turns_still_reads_as_turned_one_step_at_a_time()
    {
        var wheel = Child(Parent(Vector3.Zero, new(0, 30, 0), Vector3.One));
        var sameWheel = Child(Parent(Vector3.Zero, new(0, 30, 0), Vector3.One));
        var turn = Quaternion.Euler(16.7f, 0, 0);
        // Nothing is read inside the loop. The turns add up to 167,000 degrees, or 320 past 463
        // full circles, but a single turn of 320 would round differently from 10,000
        // multiplications, and the bits must match the latter.
        for (int i = 0; i < 10_000; i++)
        {
            wheel.Rotate(turn);
            sameWheel.LocalRotation = Quaternion.Concatenate(turn, sameWheel.LocalRotation);
        }
        Assert.Equal(Bits(sameWheel.Rotation), Bits(wheel.Rotation));
    }

    /// <summary>
    /// World rotation and scale are kept between reads; whatever was read before, a read gives what the chain of local
    /// values makes now, bit for bit. Steps: t turns the root, T turns the middle part, s scales the root, x scales the
    /// middle part, p moves the middle part under another parent as it stands, q brings it back keeping its world pose;
    /// reads: R the leaf's rotation, r the middle part's, S the leaf's scale.
    /// </summary>
    [Theory]
    [InlineData("R t R")]
    [InlineData("R r t R T R r")]
    [InlineData("S s S x S")]
    [InlineData("R S p R S")]
    [InlineData("r p q R S t R")]
    [InlineData("R S x T p s t R S q S R")]
    public void A_part_read_now_and_then_sees_every_turn_scale_and_parent_above_it(string steps)
    {
        // Turns about different axes and uneven scales make each link count. The leaf's scale is
        // the product per axis: "S s S x S" expects (0.5, 2, 2), then (0.75, 3, 3), then (1.5,
        // 0.75, 3).
        var root = Parent(Vector3.Zero, new(0, 90, 0), new(1, 2, 1));
        var other = Parent(new(5, 0, 0), new(20, 0, 40), new(3, 1, 1));
        var middle = Child(root);
        middle.LocalEulerAngles = new(10, 0, 0);
        var leaf = Child(middle);
        leaf.LocalEulerAngles = new(0, 0, 25);
        leaf.LocalScale = new(0.5f, 1, 2);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "t": root.Rotate(new Vector3(0, 33, 0)); break;
                case "T": middle.LocalRotation = Quaternion.Concatenate(Quaternion.Euler(0, 0, 17), middle.LocalRotation); break;
                case "s": root.LocalScale *= 1.5f; break;
                case "x": middle.LocalScale = new(2, 0.25f, 1); break;
                case "p": middle.SetParent(other, keepWorldPose: false); break;
                // Keeping the pose rewrites the middle part's local values. The expected results
                // are worked out from those new values, so rounding in the conversion falls on
                // both sides alike.
                case "q": middle.SetParent(root, keepWorldPose: true); break;
                case "R": Assert.Equal(Bits(ChainRotation(leaf)), Bits(leaf.Rotation)); break;
                case "r": Assert.Equal(Bits(ChainRotation(middle)), Bits(middle.Rotation)); break;
                case "S": Assert.Equal(Bits(ChainScale(leaf)), Bits(leaf.LossyScale)); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    /// <summary>
    /// Works out the world rotation from local rotations alone, so it cannot pick up a kept world
    /// value. Each link applies the child's turn before its parent's and normalizes, while the
    /// topmost rotation is taken as it is; changing the order or the normalizing would change the
    /// last bits.
    /// </summary>
    static Quaternion ChainRotation(Vortex.Engine.Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Normalize(Quaternion.Concatenate(t.LocalRotation, ChainRotation(t.Parent)));

    static Vector3 ChainScale(Vortex.Engine.Transform t) => t.Parent is null ? t.LocalScale : t.LocalScale * ChainScale(t.Parent);

    static string Bits(Quaternion q) => Bits(new Vector4(q.X, q.Y, q.Z, q.W));
    /// <summary>
    /// Padded with a zero, so the text compares only with that of another Vector3.
    /// </summary>
    static string Bits(Vector3 v) => Bits(new Vector4(v, 0));
    static string Bits(Vector4 v) => Bits([v.X, v.Y, v.Z, v.W]);
    static string Bits(Matrix4x4 m) => Bits([m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44]);
    /// <summary>
    /// Writes each float's bit pattern in hex, 1 as 3F800000. This is stricter than ==, as 0 and -0
    /// come out different, and a failure message shows which component is off.
    /// </summary>
    static string Bits(float[] values) => string.Join(" ", values.Select(f => BitConverter.SingleToInt32Bits(f).ToString("X8")));

    /// <summary>
    /// Builds an object with no parent, so the local values set here are its world values too.
    /// </summary>
    static Vortex.Engine.Transform Parent(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var t = new GameObject("Parent").Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = scale;
        return t;
    }

    static Vortex.Engine.Transform Child(Vortex.Engine.Transform parent) => new GameObject("Child", parent).Transform;
}
