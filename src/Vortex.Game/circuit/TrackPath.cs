using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The centre line of a circuit sampled every <see cref="Spacing"/> metres round the closed spline through
/// its control points: position, heading and signed curvature at each sample, and a racing line that cuts
/// to the inside of each corner.
/// </summary>
public sealed class TrackPath
{
    public const float Spacing = 2f;
    /// <summary>Metres either side over which the curvature is averaged for the racing line.</summary>
    const float LineWindow = 16f;
    /// <summary>Metres of road the racing line leaves between itself and the edge.</summary>
    const float LineMargin = 2.4f;

    public required Spline Spline { get; init; }
    public required Vector3[] Points { get; init; }
    public required Vector3[] Forward { get; init; }
    public required Vector3[] Right { get; init; }
    /// <summary>Radians of heading per metre; positive turns right.</summary>
    public required float[] Curvature { get; init; }
    /// <summary>Metres right of the centre line the racing line runs.</summary>
    public required float[] LineOffset { get; init; }

    public int Count => Points.Length;
    public float Length => Count * Spacing;

    /// <summary>The sample <paramref name="distance"/> metres round the lap from the start line, wrapping either way.</summary>
    public int At(float distance) => ((int)MathF.Round(distance / Spacing) % Count + Count) % Count;

    public Vector3 Line(int i) => Points[i] + Right[i] * LineOffset[i];

    /// <summary>Heading of the racing line at sample <paramref name="i"/>.</summary>
    public Vector3 LineForward(int i)
    {
        var ahead = Line((i + 1) % Count) - Line((i - 1 + Count) % Count);
        return ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Forward[i];
    }

    /// <summary>The nearest metres between <paramref name="point"/> and the centre line, on the ground.</summary>
    public float DistanceFrom(Vector3 point)
    {
        float best = float.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            float dx = Points[i].X - point.X, dz = Points[i].Z - point.Z;
            best = MathF.Min(best, dx * dx + dz * dz);
        }
        return MathF.Sqrt(best);
    }

    /// <summary>The centre line on a closed spline kept on <paramref name="holder"/>.</summary>
    public static TrackPath Build(TrackLayout layout, GameObject holder)
    {
        var spline = holder.AddComponent<Spline>();
        spline.Closed = true;
        foreach (var p in layout.Points) spline.Points.Add(new Vector3(p[0], 0f, p[1]));
        spline.Rebuild();

        int count = Math.Max(16, (int)(spline.Length / Spacing));
        var points = new Vector3[count];
        var forward = new Vector3[count];
        var right = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var sample = spline.Evaluate((double)i / count);
            points[i] = sample.Position with { Y = 0f };
            var flat = sample.Forward with { Y = 0f };
            forward[i] = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
            right[i] = Vector3.Cross(Vector3.UnitY, forward[i]);
        }
        var curvature = new float[count];
        for (int i = 0; i < count; i++)
        {
            var a = forward[(i - 1 + count) % count];
            var b = forward[(i + 1) % count];
            float turn = MathF.Atan2(a.Z * b.X - a.X * b.Z, Vector3.Dot(a, b));
            curvature[i] = turn / (2f * Spacing);
        }
        return new TrackPath
        {
            Spline = spline,
            Points = points,
            Forward = forward,
            Right = right,
            Curvature = curvature,
            LineOffset = RacingLine(curvature, layout.HalfWidth - LineMargin),
        };
    }

    /// <summary>Towards the inside in proportion to how hard the road turns around here, up to the margin.</summary>
    static float[] RacingLine(float[] curvature, float reach)
    {
        int count = curvature.Length, window = (int)(LineWindow / Spacing);
        var offset = new float[count];
        for (int i = 0; i < count; i++)
        {
            float sum = 0f;
            for (int k = -window; k <= window; k++) sum += curvature[(i + k + count) % count];
            float bend = sum / (2 * window + 1);
            offset[i] = Math.Clamp(bend * 55f, -1f, 1f) * reach;
        }
        return offset;
    }
}
