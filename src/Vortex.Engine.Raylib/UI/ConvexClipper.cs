namespace Vortex.Engine.Raylib;

/// <summary>Cuts triangles down to the convex pieces of a fill, one edge of a piece at a time (Sutherland–Hodgman).</summary>
internal sealed class ConvexClipper
{
    Vector2[] work = new Vector2[32], next = new Vector2[32];

    /// <summary>Adds to <paramref name="output"/> the parts of every triangle of <paramref name="input"/> inside any piece.</summary>
    public void Clip(TriangleList input, PolygonSet pieces, TriangleList output)
    {
        for (int t = 0; t + 2 < input.PointCount; t += 3)
            for (int p = 0; p < pieces.Count; p++)
                ClipOne(input[t], input[t + 1], input[t + 2], pieces[p], output);
    }

    void ClipOne(Vector2 a, Vector2 b, Vector2 c, ReadOnlySpan<Vector2> piece, TriangleList output)
    {
        int count = 3;
        Ensure(3 + piece.Length);
        work[0] = a; work[1] = b; work[2] = c;
        for (int e = 0; e < piece.Length && count > 0; e++)
        {
            var from = piece[e];
            var to = piece[(e + 1) % piece.Length];
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                var p = work[i];
                var q = work[(i + 1) % count];
                float sp = Side(from, to, p), sq = Side(from, to, q);
                if (sp >= 0f) next[kept++] = p;
                if ((sp >= 0f) != (sq >= 0f)) next[kept++] = Vector2.Lerp(p, q, sp / (sp - sq));
            }
            (work, next) = (next, work);
            count = kept;
        }
        if (count >= 3) output.AddFan(work.AsSpan(0, count));
    }

    void Ensure(int size)
    {
        size *= 2;
        if (work.Length >= size) return;
        work = new Vector2[size];
        next = new Vector2[size];
    }

    /// <summary>Positive on the inner (left) side of an edge of a counter-clockwise polygon.</summary>
    static float Side(Vector2 from, Vector2 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
}
