namespace Vortex.Engine.Raylib;

/// <summary>A reusable list of triangles (three points each) in one frame of reference.</summary>
internal sealed class TriangleList(int capacity = 1024)
{
    readonly List<Vector2> points = new(capacity);

    public int PointCount => points.Count;
    public Vector2 this[int index] => points[index];

    public void Clear() => points.Clear();

    public void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        points.Add(a);
        points.Add(b);
        points.Add(c);
    }

    /// <summary>Triangles fanned out from the first point of a convex (or star-shaped about it) outline.</summary>
    public void AddFan(ReadOnlySpan<Vector2> outline)
    {
        for (int i = 1; i + 1 < outline.Length; i++) Add(outline[0], outline[i], outline[i + 1]);
    }
}
