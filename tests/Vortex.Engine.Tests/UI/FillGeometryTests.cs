/*
 * Checks the polygons that FillGeometry.Build produces for partly filled rectangles in three ways:
 * their total area, the side they lie on, and the winding of their points. A single PolygonSet is
 * reused across calls, so Build must replace its earlier content and not add to it. The y axis
 * points up, which decides what clockwise and top mean here.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

public class FillGeometryTests
{
    /// <summary>
    /// Each row gives method, origin, clockwise and amount. The amounts include 0 and 1, whole
    /// quarters, and values that end inside a quarter.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, bool, float> Fills => new()
    {
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0.5f },
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0.25f },
        { FillMethod.Radial360, FillOrigin.Top, false, 0.125f },
        { FillMethod.Radial360, FillOrigin.Left, true, 0.79f },
        { FillMethod.Radial360, FillOrigin.Right, false, 1f },
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.25f },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.6f },
        { FillMethod.Vertical, FillOrigin.Bottom, true, 0.3f },
        { FillMethod.Radial360, FillOrigin.Bottom, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_filled_area_is_the_fill_amount_of_the_rectangle(FillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        var polygons = new PolygonSet();
        foreach (var rect in new[] { new Rect(0, 0, 100, 100), new Rect(-40, 10, 300, 60) })
        {
            FillGeometry.Build(rect, method, origin, clockwise, amount, polygons);
            // Radial pieces only grow in area proportion at quarter turns in a stretched rectangle, so only the
            // square is held to the exact share for in-between radial amounts.
            bool exact = method != FillMethod.Radial360 || rect.Width == rect.Height || amount * 4 % 1 == 0;
            // The tolerance is one hundredth of the rectangle's area. For the 300 by 60 rectangle,
            // radial 0.25 is checked since 0.25 * 4 is whole, while 0.79 gives 3.16 and is
            // skipped.
            if (exact) Assert.Equal(amount, polygons.Area() / (rect.Width * rect.Height), 0.01f);
        }
    }

    /// <summary>
    /// The last two numbers are the side of the centre on x and y. Clockwise from the top sweeps to
    /// the right, giving 1, 1; clockwise from the bottom sweeps to the left, giving -1, -1.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 1, 1)]
    [InlineData(FillOrigin.Top, false, -1, 1)]
    [InlineData(FillOrigin.Bottom, true, -1, -1)]
    [InlineData(FillOrigin.Right, false, 1, 1)]
    public void A_quarter_radial_fill_lies_in_the_quadrant_the_origin_and_direction_give(FillOrigin origin, bool clockwise, int sideX, int sideY)
    {
        var polygons = new PolygonSet();
        FillGeometry.Build(new Rect(0, 0, 2, 2), FillMethod.Radial360, origin, clockwise, 0.25f, polygons);
        var centroid = Centroid(polygons);
        // The 2 by 2 square has its centre at (1, 1), so subtracting 1 leaves the side as a sign.
        // Rounding to three decimals first makes a tiny float error count as zero and not as a
        // side.
        Assert.Equal(sideX, Math.Sign(MathF.Round(centroid.X - 1f, 3)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(centroid.Y - 1f, 3)));
    }

    [Fact]
    public void Every_piece_is_convex_and_counter_clockwise()
    {
        var polygons = new PolygonSet();
        for (float amount = 0.05f; amount <= 1f; amount += 0.05f)
        {
            FillGeometry.Build(new Rect(0, 0, 120, 80), FillMethod.Radial360, FillOrigin.Left, true, amount, polygons);
            for (int i = 0; i < polygons.Count; i++)
            {
                var p = polygons[i];
                for (int j = 0; j < p.Length; j++)
                {
                    var a = p[j];
                    var b = p[(j + 1) % p.Length];
                    var c = p[(j + 2) % p.Length];
                    // Cross product of two consecutive edges, positive for a left turn. For (0,0),
                    // (1,0), (1,1) it is 1 * 1 - 0 * 0 = 1. The modulo above wraps round so that
                    // the closing corners are tested too, and the small negative limit lets
                    // straight or repeated points pass despite rounding.
                    float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
                    Assert.True(cross >= -1e-3f, $"piece {i} of fill {amount} turns clockwise at point {j}");
                }
            }
        }
    }

    /// <summary>
    /// Averages the corner points, not the area, and a corner shared by several pieces counts once
    /// for each. That is enough to tell the side but not an exact centre. There must be at least
    /// one point, since the sum is divided by their number.
    /// </summary>
    static Vector2 Centroid(PolygonSet polygons)
    {
        var sum = Vector2.Zero;
        int n = 0;
        for (int i = 0; i < polygons.Count; i++)
            foreach (var p in polygons[i]) { sum += p; n++; }
        return sum / n;
    }
}
