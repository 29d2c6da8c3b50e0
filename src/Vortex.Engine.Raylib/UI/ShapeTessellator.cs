namespace Vortex.Engine.Raylib;

/// <summary>
/// Turns sprite shapes into triangles in the graphic's own frame. Curves get as many segments as their size on
/// screen needs to look round, and no more: every UI triangle costs a software rasteriser its setup.
/// </summary>
internal static class ShapeTessellator
{
    /// <summary>How far, in screen pixels, a straight segment may stray inside the true curve: well under what the eye can see.</summary>
    const float MaxStrayPixels = 0.2f;

    /// <summary>Segments for an arc of <paramref name="sweepRadians"/> whose radius is <paramref name="radiusPixels"/> on screen.</summary>
    static int Segments(float sweepRadians, float radiusPixels, int fewest, int most)
    {
        // A chord of angle a strays r(1 - cos(a/2)) from its arc.
        float step = radiusPixels <= MaxStrayPixels ? MathF.PI : 2f * MathF.Acos(1f - MaxStrayPixels / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweepRadians) / step), fewest, most);
    }

    /// <summary>
    /// Adds <paramref name="shape"/> to <paramref name="output"/>. <paramref name="area"/> is what the shape's
    /// fractions refer to; <paramref name="unit"/> converts the shape's radius and thickness to frame units
    /// (1 for canvas units, the icon square's side for icons); <paramref name="pixelsPerUnit"/> sets the detail.
    /// </summary>
    public static void Add(in SpriteShape shape, Rect area, float unit, float pixelsPerUnit, TriangleList output)
    {
        var bounds = new Rect(area.X + shape.Bounds.X * area.Width, area.Y + shape.Bounds.Y * area.Height,
                              shape.Bounds.Width * area.Width, shape.Bounds.Height * area.Height);
        switch (shape.Kind)
        {
            case SpriteShapeKind.Rectangle: AddRoundedRect(bounds, shape.Radius * unit, pixelsPerUnit, output); break;
            case SpriteShapeKind.Ellipse: AddBand(bounds, float.MaxValue, 0f, 360f, pixelsPerUnit, output); break;
            case SpriteShapeKind.Arc: AddBand(bounds, shape.Thickness * unit, shape.StartAngle, shape.Sweep, pixelsPerUnit, output); break;
            case SpriteShapeKind.Polygon: AddPolygon(shape.Points ?? [], area, output); break;
        }
    }

    public static void AddRoundedRect(Rect r, float radius, float pixelsPerUnit, TriangleList output)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
        if (radius * pixelsPerUnit < 0.5f)
        {
            output.Add(r.Min, new Vector2(r.XMax, r.YMin), r.Max);
            output.Add(r.Min, r.Max, new Vector2(r.XMin, r.YMax));
            return;
        }
        int perCorner = Segments(MathF.PI / 2f, radius * pixelsPerUnit, 2, 24);
        var centre = r.Center;
        Span<Vector2> corners = [new(r.XMax - radius, r.YMin + radius), new(r.XMax - radius, r.YMax - radius),
                                 new(r.XMin + radius, r.YMax - radius), new(r.XMin + radius, r.YMin + radius)];
        Vector2 first = default, previous = default;
        for (int c = 0; c < 4; c++)
        {
            float start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (int i = 0; i <= perCorner; i++)
            {
                float a = start + i * (MathF.PI / 2f) / perCorner;
                var p = corners[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                if (c == 0 && i == 0) first = p;
                else output.Add(centre, previous, p);
                previous = p;
            }
        }
        output.Add(centre, previous, first);
    }

    /// <summary>An elliptic band inside <paramref name="bounds"/>; a thickness past the radius fills it to the centre.</summary>
    public static void AddBand(Rect bounds, float thickness, float startDegrees, float sweepDegrees, float pixelsPerUnit, TriangleList output)
    {
        var centre = bounds.Center;
        var outer = bounds.Size / 2f;
        var inner = Vector2.Max(Vector2.Zero, outer - new Vector2(thickness));
        bool solid = inner.X <= 0f || inner.Y <= 0f;
        float sweep = Math.Clamp(sweepDegrees, -360f, 360f) * Mathf.Deg2Rad;
        int segments = Segments(sweep, MathF.Max(outer.X, outer.Y) * pixelsPerUnit, 6, 160);
        float start = startDegrees * Mathf.Deg2Rad;
        var prevOuter = centre + Along(start) * outer;
        var prevInner = centre + Along(start) * inner;
        for (int i = 1; i <= segments; i++)
        {
            var dir = Along(start + sweep * i / segments);
            var o = centre + dir * outer;
            if (solid) output.Add(centre, prevOuter, o);
            else
            {
                var n = centre + dir * inner;
                output.Add(prevInner, prevOuter, o);
                output.Add(prevInner, o, n);
                prevInner = n;
            }
            prevOuter = o;
        }
    }

    static void AddPolygon(Vector2[] points, Rect area, TriangleList output)
    {
        for (int i = 1; i + 1 < points.Length; i++)
            output.Add(area.PointAt(points[0]), area.PointAt(points[i]), area.PointAt(points[i + 1]));
    }

    static Vector2 Along(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
