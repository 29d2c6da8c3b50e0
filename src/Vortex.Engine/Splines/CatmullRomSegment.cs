namespace Vortex.Engine;

/// <summary>
/// One centripetal Catmull-Rom piece between two control points, stored as a cubic in a local
/// parameter 0..1. The centripetal knots keep the curve from looping or overshooting where
/// control points are unevenly spaced, which a path laid out by hand always is.
/// </summary>
readonly struct CatmullRomSegment
{
    const float MinKnotGap = 1e-4f;
    readonly Vector3 a, b, c, d;

    CatmullRomSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    /// <summary>The piece from <paramref name="p1"/> to <paramref name="p2"/>, shaped by their neighbours.</summary>
    public static CatmullRomSegment Through(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float k01 = KnotGap(p0, p1), k12 = KnotGap(p1, p2), k23 = KnotGap(p2, p3);
        // Hermite tangents of the centripetal curve, rescaled to the 0..1 parameter of this piece.
        var m1 = ((p1 - p0) / k01 - (p2 - p0) / (k01 + k12) + (p2 - p1) / k12) * k12;
        var m2 = ((p2 - p1) / k12 - (p3 - p1) / (k12 + k23) + (p3 - p2) / k23) * k12;
        return new CatmullRomSegment(
            2f * p1 - 2f * p2 + m1 + m2,
            -3f * p1 + 3f * p2 - 2f * m1 - m2,
            m1,
            p1);
    }

    static float KnotGap(Vector3 from, Vector3 to) => MathF.Max(MathF.Sqrt(Vector3.Distance(from, to)), MinKnotGap);

    public Vector3 PointAt(float u) => ((a * u + b) * u + c) * u + d;

    public Vector3 DerivativeAt(float u) => (3f * a * u + 2f * b) * u + c;

    /// <summary>Arc length between two parameters by three-point Gauss-Legendre quadrature.</summary>
    public double LengthBetween(float u0, float u1)
    {
        const float node = 0.7745966692f;
        float mid = 0.5f * (u0 + u1), half = 0.5f * (u1 - u0);
        double sum = 8.0 / 9.0 * DerivativeAt(mid).Length()
                   + 5.0 / 9.0 * DerivativeAt(mid - half * node).Length()
                   + 5.0 / 9.0 * DerivativeAt(mid + half * node).Length();
        return sum * half;
    }
}
