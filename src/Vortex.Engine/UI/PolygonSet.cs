namespace Vortex.Engine;

/// <summary>A reusable list of convex polygons (counter-clockwise, Y up), filled without allocating once warm.</summary>
public sealed class PolygonSet
{
    readonly List<Vector2> points = new();
    readonly List<int> starts = new();

    public int Count => starts.Count;

    public void Clear()
    {
        points.Clear();
        starts.Clear();
    }

    /// <summary>Opens a new polygon; the points added next belong to it.</summary>
    public void BeginPolygon() => starts.Add(points.Count);

    public void AddPoint(Vector2 point) => points.Add(point);

    /// <summary>The points of polygon <paramref name="index"/>.</summary>
    public ReadOnlySpan<Vector2> this[int index]
    {
        get
        {
            int start = starts[index];
            int end = index + 1 < starts.Count ? starts[index + 1] : points.Count;
            return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)[start..end];
        }
    }

    /// <summary>Total area, by the shoelace formula over every polygon.</summary>
    public float Area()
    {
        float total = 0f;
        for (int i = 0; i < Count; i++)
        {
            var p = this[i];
            float twice = 0f;
            for (int j = 0; j < p.Length; j++)
            {
                var a = p[j];
                var b = p[(j + 1) % p.Length];
                twice += a.X * b.Y - b.X * a.Y;
            }
            total += twice / 2f;
        }
        return total;
    }
}
