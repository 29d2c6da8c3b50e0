/*
 * Drives spline followers and a projector through a headless host and checks where their objects
 * end up. Each test builds a spline of known shape, puts a follower on it with the Follower
 * helper, then either sets the percent directly, which places the object at once, or lets the host
 * run frames so that the follow speed carries it along. The checks compare the object's transform
 * with the path's own samples or with distances worked out by hand, and cover triggers, closed and
 * open ends, offsets and changes made from outside.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Splines;

public class SplineFollowerTests
{
    /// <summary>
    /// The test runner makes a new instance of the class for each case, so each gets its own host,
    /// made before any object of the test.
    /// </summary>
    readonly HeadlessHost host = new();

    static SplineFollower Follower(Spline spline, double percent = 0, float speed = 0f)
    {
        var follower = new GameObject("Car").AddComponent<SplineFollower>();
        follower.Spline = spline;
        follower.FollowSpeed = speed;
        // Set last, because setting the percent places the object straight away and needs the
        // spline to be there.
        follower.Percent = percent;
        return follower;
    }

    [Theory]
    [InlineData(10f, 0.1)]
    [InlineData(25f, 0.1)]
    [InlineData(-10f, 0.9)]
    public void Follow_speed_is_world_units_per_second_along_a_curved_path(float speed, double start)
    {
        var bend = SplineShapes.Bend();
        var car = Follower(bend, start, speed);
        // One frame runs before measuring starts, so the distance covers 60 frames but the percent
        // 61: at speed 10 the car has gone 61 * 10 / 60, or about 10.17 units.
        host.Step(1f / 60f);
        double travelled = 0;
        var last = car.Transform.Position;

        for (int frame = 0; frame < 60; frame++)
        {
            host.Step(1f / 60f);
            travelled += Vector3.Distance(last, car.Transform.Position);
            last = car.Transform.Position;
        }

        // Summing straight hops between frames cuts the bends slightly short, hence the allowance
        // of half a percent.
        Assert.Equal(MathF.Abs(speed), travelled, MathF.Abs(speed) * 0.005);
        Assert.Equal(start + 61 * speed / 60.0 / bend.Length, car.Percent, 1e-6);
    }

    /// <summary>A follower remembers where on the path it stood; wherever it goes next it lands where the path puts that percent.</summary>
    [Theory]
    [InlineData(0.0, 0.001)]
    [InlineData(0.2, 0.013)]
    [InlineData(0.9, -0.02)]
    [InlineData(0.1, 0.3)]
    [InlineData(0.95, 0.05)]
    public void A_follower_moving_on_stands_where_the_path_puts_its_percent(double start, double step)
    {
        var bend = SplineShapes.Bend();
        var car = Follower(bend, start);

        // The two bounds let the same loop run forward or, with a negative step, backward. Small
        // steps stay near the last place while 0.3 leaps from 0.1 to 0.4 to 0.7, and both must
        // match a fresh evaluation. No frame is run.
        for (double percent = start; percent >= 0 && percent <= 1; percent += step)
        {
            car.Percent = percent;
            var expected = bend.Evaluate(percent);
            Assert.True(Vector3.Distance(expected.Position, car.Transform.Position) < 1e-5f, $"at {percent}: {car.Transform.Position}, not {expected.Position}");
            Assert.Equal(expected, car.Result);
        }
    }

    [Fact]
    public void The_follower_faces_along_the_path()
    {
        var car = Follower(SplineShapes.Bend(), 0.3, 10f);

        host.RunFor(0.5);

        var forward = Vector3.Transform(Vector3.UnitZ, car.Transform.Rotation);
        Assert.True(Vector3.Distance(car.Result.Forward, forward) < 1e-4f, $"{forward} against {car.Result.Forward}");
    }

    [Fact]
    public void Setting_the_percent_places_the_car_and_fires_no_trigger_but_driving_across_one_fires_it_once()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 100));
        var crossings = new List<(SplineFollower, double)>();
        // Stores the percent as it is when the event fires, which shows later that the car has
        // already moved past the trigger by then.
        line.AddTrigger(0.5).Crossed += f => crossings.Add((f, f.Percent));
        var car = Follower(line, 0.4);

        // Goes over the trigger at 0.5 and back again by setting alone, which must not count as
        // driving across it.
        car.SetPercent(0.6);
        car.Percent = 0.3;
        Assert.Equal(30f, car.Transform.Position.Z, 1e-3f);
        Assert.Empty(crossings);

        // Two seconds at 30 cover 60 of the 100 units, from 0.3 to 0.9, across the trigger once.
        // The way back at -30 crosses it again, so it fires in both directions.
        car.FollowSpeed = 30f;
        host.RunFor(2);
        Assert.Equal([car], crossings.Select(c => c.Item1));
        Assert.True(crossings[0].Item2 > 0.5, "the trigger fires once the car is past it");

        car.FollowSpeed = -30f;
        host.RunFor(2);
        Assert.Equal(2, crossings.Count);
    }

    [Fact]
    public void A_closed_spline_carries_the_car_round_through_its_seam()
    {
        var ring = SplineShapes.Circle(10f, 8);
        int seamCrossings = 0;
        ring.AddTrigger(0.0).Crossed += _ => seamCrossings++;
        // The speed is a tenth of the ring per second, so after one second 0.9561 becomes 1.0561,
        // which wraps to 0.0561 and passes the trigger on the seam once.
        var car = Follower(ring, 0.9561, (float)ring.Length * 0.1f);

        host.RunFor(1);

        Assert.Equal(0.0561, car.Percent, 1e-6);
        Assert.Equal(1, seamCrossings);
    }

    [Fact]
    public void An_open_spline_holds_the_car_at_its_end()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 10));
        int endCrossings = 0;
        line.AddTrigger(1.0).Crossed += _ => endCrossings++;
        var car = Follower(line, 0.9, 5f);

        // The car starts one unit from the end and would travel ten, so it is held there for most
        // of the run; the trigger at the end must fire on arrival and not again while it waits.
        host.RunFor(2);

        Assert.Equal(1.0, car.Percent);
        Assert.Equal(10f, car.Transform.Position.Z, 1e-4f);
        Assert.Equal(1, endCrossings);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(-3.5f, 0f)]
    [InlineData(1f, 0.75f)]
    public void The_motion_offset_moves_the_car_along_the_paths_right_and_up(float lateral, float vertical)
    {
        var car = Follower(SplineShapes.Bend(), 0.2, 12f);
        car.MotionOffset = new Vector2(lateral, vertical);

        host.RunFor(1);

        // Result keeps the point on the path itself without the offset, so the difference is the
        // offset alone. Its forward part must be zero, or the offset would shift the car along the
        // path.
        var away = car.Transform.Position - car.Result.Position;
        Assert.Equal(lateral, Vector3.Dot(away, car.Result.Right), 1e-4f);
        Assert.Equal(vertical, Vector3.Dot(away, car.Result.Up), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(away, car.Result.Forward), 1e-4f);
    }

    [Fact]
    public void With_apply_Y_off_the_car_keeps_its_own_height()
    {
        var ramp = SplineShapes.Make(false, new(0, 0, 0), new(0, 5, 20), new(0, 12, 40));
        var car = Follower(ramp, 0.1, 10f);
        car.ApplyY = false;
        // Seven is higher than the stretch of ramp the car covers, about 14 units along and still
        // before the point at height 5, so a height taken from the path would show.
        car.Transform.Position = new Vector3(0f, 7f, 0f);

        host.RunFor(1);

        Assert.Equal(7f, car.Transform.Position.Y);
        Assert.Equal(car.Result.Position.Z, car.Transform.Position.Z, 1e-4f);
    }

    [Theory]
    [InlineData("follow off")]
    [InlineData("disabled")]
    [InlineData("object inactive")]
    public void A_stopped_follower_stays_where_it_is(string how)
    {
        var car = Follower(SplineShapes.Bend(), 0.3, 10f);
        // Lets the car get going first, so the percent compared is that of a follower stopped on
        // the move.
        host.Step(1f / 60f);
        double percent = car.Percent;

        if (how == "follow off") car.Follow = false;
        if (how == "disabled") car.Enabled = false;
        if (how == "object inactive") car.GameObject.SetActive(false);
        host.RunFor(1);

        Assert.Equal(percent, car.Percent);
    }

    [Fact]
    public void The_projector_reports_where_its_object_is_along_the_path()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 50));
        var projector = new GameObject("Probe").AddComponent<SplineProjector>();
        projector.Spline = line;
        projector.Transform.Position = new Vector3(3f, 1f, 35f);

        // The projector works its result out during a frame. The object stands beside and above
        // the line, and its nearest point is 35 of 50 units along, so 0.7.
        host.Step(1f / 60f);

        Assert.Equal(0.7, projector.Percent, 1e-4);
        Assert.Equal(35f, projector.Result.Position.Z, 1e-3f);
    }

    [Fact]
    public void A_follower_held_still_leaves_its_object_alone_until_the_object_its_offset_or_the_path_moves()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 100));
        var car = Follower(line, 0.5);
        car.Follow = false;
        // The first frame lets the follower settle; from then on the version tells whether it
        // wrote to the transform, even if it wrote the same values.
        host.Step(1f / 60f);
        int untouched = car.Transform.Version;

        host.RunFor(0.1);
        Assert.Equal(untouched, car.Transform.Version);

        // Following is off, but the follower still holds its object to the path, so a push from
        // outside is undone in the next frame.
        car.Transform.Position += new Vector3(5f, 0f, 0f);
        host.Step(1f / 60f);
        AssertNear(new Vector3(0f, 0f, 50f), car.Transform.Position);

        // Right of a path running along +Z is +X, so the offset adds one to X.
        car.MotionOffset = new Vector2(1f, 0f);
        host.Step(1f / 60f);
        AssertNear(new Vector3(1f, 0f, 50f), car.Transform.Position);

        line.Transform.Position = new Vector3(0f, 0f, 10f);
        host.Step(1f / 60f);
        AssertNear(new Vector3(1f, 0f, 60f), car.Transform.Position);
    }

    /// <summary>Driving down a straight, the follower faces its object along the path again after anything turned it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_follower_on_a_straight_faces_the_path_again_after_its_object_or_a_parent_was_turned(bool turnParent)
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 100));
        var car = Follower(line, 0.1, 10f);
        var parent = new GameObject("Trailer").Transform;
        car.Transform.SetParent(parent);
        // Settles the car on the straight first. The path's rotation is the same all along it, so
        // a follower watching only the path would not notice that the object or its parent was
        // turned.
        host.RunFor(0.1);

        (turnParent ? parent : car.Transform).Rotation = Quaternion.Euler(0f, 90f, 0f);
        host.Step(1f / 60f);

        var forward = Vector3.Transform(Vector3.UnitZ, car.Transform.Rotation);
        AssertNear(Vector3.UnitZ, forward);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not at {expected}");
}
