namespace Vortex.Engine;

/// <summary>
/// The part of a rectangle a filled image shows, as convex polygons the painter clips its shape with.
/// A radial fill sweeps around the centre of the rectangle treated as a square stretched to its size, so a
/// fill of one quarter always ends in a corner-to-centre line and the covered area grows with the amount.
/// </summary>
public static class FillGeometry
{
    /// <summary>Largest sweep of one piece; 90° keeps each piece (square ∩ wedge) convex.</summary>
    const float PieceDegrees = 90f;

    /// <summary>Writes the filled part of <paramref name="rect"/> into <paramref name="output"/> (cleared first).</summary>
    public static void Build(Rect rect, FillMethod method, FillOrigin origin, bool clockwise, float amount, PolygonSet output)
    {
        output.Clear();
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                float width = rect.Width * amount;
                AddBox(output, origin == FillOrigin.Right ? new Rect(rect.XMax - width, rect.Y, width, rect.Height) : rect with { Width = width });
                break;
            case FillMethod.Vertical:
                float height = rect.Height * amount;
                AddBox(output, origin == FillOrigin.Top ? new Rect(rect.X, rect.YMax - height, rect.Width, height) : rect with { Height = height });
                break;
            default:
                AddSweep(output, rect, StartAngle(origin), clockwise, amount * 360f);
                break;
        }
    }

    /// <summary>Direction the sweep starts in, degrees counter-clockwise from the right.</summary>
    static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    static void AddSweep(PolygonSet output, Rect rect, float start, bool clockwise, float sweep)
    {
        // Pieces always run counter-clockwise; a clockwise fill covers the same wedge ending at the start.
        float from = clockwise ? start - sweep : start;
        for (float done = 0f; done < sweep - 1e-4f; done += PieceDegrees)
        {
            float a = from + done;
            float b = from + MathF.Min(done + PieceDegrees, sweep);
            AddWedge(output, rect, a, b);
        }
    }

    /// <summary>The part of the unit square (mapped onto <paramref name="rect"/>) between two directions from its centre.</summary>
    static void AddWedge(PolygonSet output, Rect rect, float fromDegrees, float toDegrees)
    {
        output.BeginPolygon();
        output.AddPoint(rect.PointAt(new Vector2(0.5f)));
        output.AddPoint(rect.PointAt(EdgePoint(fromDegrees)));
        // Corners of the square sit at 45° + k·90°; take those strictly inside the wedge, in order.
        float firstCorner = MathF.Floor((fromDegrees - 45f) / 90f) * 90f + 45f + 90f;
        for (float corner = firstCorner; corner < toDegrees - 1e-4f; corner += 90f)
            if (corner > fromDegrees + 1e-4f) output.AddPoint(rect.PointAt(EdgePoint(corner)));
        output.AddPoint(rect.PointAt(EdgePoint(toDegrees)));
    }

    /// <summary>Where a ray from the centre of the unit square in this direction leaves it.</summary>
    static Vector2 EdgePoint(float degrees)
    {
        float r = degrees * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float reach = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f) + dir * reach;
    }

    static void AddBox(PolygonSet output, Rect box)
    {
        output.BeginPolygon();
        output.AddPoint(box.Min);
        output.AddPoint(new Vector2(box.XMax, box.YMin));
        output.AddPoint(box.Max);
        output.AddPoint(new Vector2(box.XMin, box.YMax));
    }
}
