namespace Vortex.Engine.Raylib;

/// <summary>
/// An image's triangles in its own frame, one list per shape of its sprite, with what they were cut for: rebuilt
/// only when the rectangle, sprite, detail or fill changes. Colour and placement on screen are applied as it draws,
/// so a still panel or a button changing tint or sliding in is not cut up again every frame.
/// </summary>
internal sealed class ImageGeometry
{
    readonly List<TriangleList> shapes = new(2);
    Key built;
    bool valid;

    public int ShapeCount { get; private set; }

    public TriangleList this[int shape] => shapes[shape];

    /// <summary>Whether the triangles were cut for <paramref name="key"/>; if not, they are cleared for <paramref name="shapeCount"/> shapes to be cut again.</summary>
    public bool IsFor(in Key key, int shapeCount)
    {
        if (valid && built == key) return true;
        built = key;
        valid = true;
        ShapeCount = shapeCount;
        while (shapes.Count < shapeCount) shapes.Add(new TriangleList(capacity: 96));
        for (int i = 0; i < shapeCount; i++) shapes[i].Clear();
        return false;
    }

    /// <summary>All that decides an image's triangles in its own frame.</summary>
    public readonly record struct Key(Rect Rect, Sprite? Sprite, float PixelsPerUnit, bool Filled, FillMethod Method, FillOrigin Origin, bool Clockwise, float Amount);
}
