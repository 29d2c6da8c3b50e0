/*
 * Checks the spline itself: its length, sampling by percent, the frame of each sample and the
 * projection of points back to percents. The splines come from SplineShapes, whose straight lines,
 * rings and bend have lengths and directions that can be worked out by hand. No frames are run;
 * the tests call Evaluate and Project directly, also after the spline's object has been moved or
 * turned.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Splines;

public class SplineTests
{
    /// <summary>
    /// Only the effect of constructing the host is wanted, so the reference is dropped.
    /// </summary>
    public SplineTests() => _ = new HeadlessHost();

    [Theory]
    [InlineData(5f, 16)]
    [InlineData(50f, 12)]
    [InlineData(200f, 32)]
    public void A_ring_of_points_is_as_long_as_its_circle(float radius, int points)
    {
        var ring = SplineShapes.Circle(radius, points);

        // Joining 16 points by straight lines would come out about 0.6% short, beyond the 0.2%
        // allowed, so the curve has to bulge between its points.
        Assert.Equal(MathF.Tau * radius, ring.Length, MathF.Tau * radius * 0.002);
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 10f)]
    [InlineData(0.5, 20f)]
    [InlineData(0.9, 36f)]
    [InlineData(1.0, 40f)]
    public void Percent_is_a_share_of_distance_however_unevenly_points_are_spaced(double percent, float expectedZ)
    {
        // Counting by points, 0.25 would be the second of the five, at 1; by distance it is a
        // quarter of 40, so 10.
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 1), new(0, 0, 30), new(0, 0, 31), new(0, 0, 40));

        var sample = line.Evaluate(percent);

        Assert.Equal(40.0, line.Length, 1e-3);
        Assert.Equal(expectedZ, sample.Position.Z, 0.02f);
    }

    [Fact]
    public void The_curve_passes_through_every_control_point()
    {
        var bend = SplineShapes.Bend();

        foreach (var point in bend.Points)
            AssertClose(point, bend.Evaluate(bend.Project(point)).Position, 1e-3f);
    }

    [Fact]
    public void Samples_carry_a_right_handed_road_frame()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(10, 0, 0));

        var sample = line.Evaluate(0.5);

        AssertClose(Vector3.UnitX, sample.Forward, 1e-5f);
        AssertClose(Vector3.UnitY, sample.Up, 1e-5f);
        // Right is up cross forward: (0, 1, 0) x (1, 0, 0) = (0, 0, -1).
        AssertClose(-Vector3.UnitZ, sample.Right, 1e-5f);
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, sample.Rotation), 1e-5f);
    }

    [Fact]
    public void Points_are_in_the_splines_local_space_and_follow_its_object_when_moved()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 10));
        // Samples once before the move, so anything kept from the old place must be renewed
        // without a call to Rebuild.
        line.Evaluate(0);

        line.Transform.Position = new Vector3(100, 5, 0);
        line.Transform.Rotation = Quaternion.Euler(0, 90, 0);

        // The middle (0, 0, 5) turns to (5, 0, 0) and moves by (100, 5, 0) to (105, 5, 0).
        AssertClose(new Vector3(105, 5, 0), line.Evaluate(0.5).Position, 1e-4f);
        AssertClose(Vector3.UnitX, line.Evaluate(0.5).Forward, 1e-5f);
    }

    /// <summary>A straight road rolled on its side runs the same way, but its frame rolls with it.</summary>
    [Fact]
    public void A_straight_path_rolled_about_its_length_rolls_its_frame_too()
    {
        var line = SplineShapes.Make(false, new(0, 0, 0), new(0, 0, 10));
        AssertClose(Vector3.UnitY, line.Evaluate(0.5).Up, 1e-5f);

        // The points lie on the axis of the roll and do not move, so only the frame can show the
        // change: up goes to -X and right to up.
        line.Transform.Rotation = Quaternion.Euler(0, 0, 90);
        var rolled = line.Evaluate(0.5);

        AssertClose(Vector3.UnitZ, rolled.Forward, 1e-5f);
        AssertClose(-Vector3.UnitX, rolled.Up, 1e-5f);
        AssertClose(Vector3.UnitY, rolled.Right, 1e-5f);
    }

    [Theory]
    [InlineData(false, 1.25, 1.0)]
    [InlineData(false, -0.5, 0.0)]
    [InlineData(true, 1.25, 0.25)]
    [InlineData(true, -0.25, 0.75)]
    public void Percents_past_the_ends_stop_on_open_splines_and_wrap_on_closed_ones(bool closed, double percent, double lands)
    {
        var path = closed ? SplineShapes.Circle(10f, 8) : SplineShapes.Bend();

        var sample = path.Evaluate(percent);

        // The sample reports the percent it landed on, not the one asked for: on a ring 1.25
        // becomes 0.25 and -0.25 becomes 0.75.
        Assert.Equal(lands, sample.Percent, 1e-9);
        AssertClose(path.Evaluate(lands).Position, sample.Position, 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void Projecting_a_point_finds_the_nearest_place_on_the_path(float degrees)
    {
        var ring = SplineShapes.Circle(20f, 16);
        float angle = degrees * Mathf.Deg2Rad;
        // Three units outside the ring and one above it, at the angle whose nearest ring point has
        // the same share of the circle: 90 degrees gives 0.25. At 0 degrees an answer just under 1
        // would fail, though it is almost the same place.
        var outside = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 23f + Vector3.UnitY;

        double percent = ring.Project(outside);

        Assert.Equal(degrees / 360.0, percent, 1e-3);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
