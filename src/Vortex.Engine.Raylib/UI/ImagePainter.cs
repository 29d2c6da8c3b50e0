using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Draws images: each shape of the sprite is cut into triangles in the image's own frame, a filled image keeps
/// only the parts inside its fill, and the triangles go to the GPU through one batched triangle stream.
/// </summary>
internal sealed class ImagePainter
{
    static readonly SpriteShape PlainRect = new(SpriteShapeKind.Rectangle, new Rect(0, 0, 1, 1));

    readonly TriangleList shapeTriangles = new(), filledTriangles = new();
    readonly PolygonSet fill = new();
    readonly ConvexClipper clipper = new();

    public void Paint(Image image, Matrix3x2 toScreen, int screenHeight)
    {
        var color = image.DrawColor;
        if (color.a <= 0f) return;
        if (image.Type == ImageType.Filled && image.FillAmount <= 0f) return;
        var rect = image.RectTransform.LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;

        var sprite = image.Sprite;
        var area = sprite is { IsIcon: true } ? CentredSquare(rect) : rect;
        float unit = sprite is { IsIcon: true } ? area.Width : 1f;
        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21));
        bool filled = image.Type == ImageType.Filled && image.FillAmount < 1f;
        if (filled) FillGeometry.Build(area, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, fill);

        int count = sprite?.Shapes.Count ?? 1;
        for (int i = 0; i < count; i++)
        {
            var shape = sprite is null ? PlainRect : sprite.Shapes[i];
            shapeTriangles.Clear();
            ShapeTessellator.Add(shape, area, unit, pixelsPerUnit, shapeTriangles);
            var triangles = shapeTriangles;
            if (filled)
            {
                filledTriangles.Clear();
                clipper.Clip(shapeTriangles, fill, filledTriangles);
                triangles = filledTriangles;
            }
            var shaded = new Color(color.r * shape.Shade, color.g * shape.Shade, color.b * shape.Shade, color.a);
            Submit(triangles, toScreen, screenHeight, UiColors.ToRaylib(shaded));
        }
    }

    static void Submit(TriangleList triangles, Matrix3x2 toScreen, int screenHeight, Raylib_cs.Color color)
    {
        if (triangles.PointCount == 0) return;
        Rlgl.CheckRenderBatchLimit(triangles.PointCount);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < triangles.PointCount; i++)
        {
            var p = Vector2.Transform(triangles[i], toScreen);
            Rlgl.Vertex2f(p.X, screenHeight - p.Y);
        }
        Rlgl.End();
    }

    static Rect CentredSquare(Rect r)
    {
        float side = MathF.Min(r.Width, r.Height);
        return new Rect(r.Center.X - side / 2f, r.Center.Y - side / 2f, side, side);
    }
}
