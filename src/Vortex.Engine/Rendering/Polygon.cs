namespace Vortex.Engine;

/// <summary>Plane polygon helpers for the procedural shapes.</summary>
internal static class Polygon
{
    /// <summary>Twice the signed area; positive when the points run counter-clockwise (X right, Y up).</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> p)
    {
        float sum = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>The points in counter-clockwise order, without a closing duplicate of the first.</summary>
    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> points)
    {
        var list = points.ToList();
        if (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) < 1e-12f) list.RemoveAt(list.Count - 1);
        if (list.Count < 3) throw new ArgumentException("a polygon needs at least three distinct points", nameof(points));
        if (SignedArea2(list) < 0) list.Reverse();
        return list.ToArray();
    }

    /// <summary>Triangles by ear clipping; works for any simple polygon, convex or not, in either winding.</summary>
    public static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> p)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, p.Count).ToList();
        if (SignedArea2(p) < 0) remaining.Reverse();
        int guard = p.Count * p.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int a = remaining[(i + remaining.Count - 1) % remaining.Count], b = remaining[i], c = remaining[(i + 1) % remaining.Count];
                if (Cross(p[a], p[b], p[c]) <= 1e-9f) continue;
                bool containsOther = false;
                foreach (int other in remaining)
                {
                    if (other == a || other == b || other == c) continue;
                    if (InTriangle(p[other], p[a], p[b], p[c])) { containsOther = true; break; }
                }
                if (containsOther) continue;
                result.Add((a, b, c));
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A degenerate outline (collinear runs) has no proper ear left; fan out what remains.
            if (!clipped) break;
        }
        for (int i = 1; i + 1 < remaining.Count; i++) result.Add((remaining[0], remaining[i], remaining[i + 1]));
        return result;
    }

    /// <summary>The outline moved inwards by <paramref name="distance"/> along its edge normals; expects counter-clockwise points.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> ccw, float distance)
    {
        var result = new Vector2[ccw.Count];
        for (int i = 0; i < ccw.Count; i++)
        {
            var prev = ccw[(i + ccw.Count - 1) % ccw.Count];
            var here = ccw[i];
            var next = ccw[(i + 1) % ccw.Count];
            var n1 = InwardNormal(prev, here);
            var n2 = InwardNormal(here, next);
            var miter = n1 + n2;
            if (miter.LengthSquared() < 1e-12f) miter = n1;
            miter = Vector2.Normalize(miter);
            // Longer offsets at sharp corners keep both edges at the same distance; capped so spikes stay tame.
            float scale = distance / Math.Max(0.35f, Vector2.Dot(miter, n1));
            result[i] = here + miter * scale;
        }
        return result;
    }

    static Vector2 InwardNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        if (d.LengthSquared() < 1e-12f) return Vector2.Zero;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
