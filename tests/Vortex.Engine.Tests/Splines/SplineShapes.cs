using Vortex.Engine;

namespace Vortex.Engine.Tests.Splines;

/// <summary>Splines of known shape for the tests to measure against.</summary>
static class SplineShapes
{
    public static Spline Make(bool closed, params Vector3[] points)
    {
        var spline = new GameObject("Spline").AddComponent<Spline>();
        spline.Points.AddRange(points);
        spline.Closed = closed;
        spline.Rebuild();
        return spline;
    }

    /// <summary>A closed ring in the ground plane, its first point on +Z, running clockwise seen from above.</summary>
    public static Spline Circle(float radius, int points)
    {
        var ring = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float angle = MathF.Tau * i / points;
            ring[i] = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
        }
        return Make(true, ring);
    }

    /// <summary>An open S-bend in the ground plane with unevenly spaced points.</summary>
    public static Spline Bend() => Make(false,
        new(0, 0, 0), new(2, 0, 10), new(12, 0, 18), new(14, 0, 40), new(0, 0, 55));
}
