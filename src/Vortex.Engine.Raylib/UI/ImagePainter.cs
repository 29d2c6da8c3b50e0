using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Draws images: each shape of the sprite is cut into triangles in the image's own frame, a filled image keeps
/// only the parts inside its fill, and the triangles go to the GPU through one batched triangle stream. The cut
/// triangles are kept with the image until what they depend on changes.
/// </summary>
internal sealed class ImagePainter
{
    static readonly SpriteShape PlainRect = new(SpriteShapeKind.Rectangle, new Rect(0, 0, 1, 1));

    readonly TriangleList shapeTriangles = new();
    readonly PolygonSet fill = new();
    readonly ConvexClipper clipper = new();
    // Each image's cut shapes, kept while the image lives.
    readonly ConditionalWeakTable<Image, ImageGeometry> geometries = new();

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
        int count = sprite?.Shapes.Count ?? 1;
        if (!geometries.TryGetValue(image, out var geometry)) geometries.Add(image, geometry = new ImageGeometry());
        var key = new ImageGeometry.Key(rect, sprite, pixelsPerUnit, filled, image.FillMethod, image.FillOrigin, image.FillClockwise, filled ? image.FillAmount : 1f);
        if (!geometry.IsFor(key, count)) Cut(sprite, area, unit, pixelsPerUnit, filled ? image : null, geometry);

        for (int i = 0; i < count; i++)
        {
            float shade = sprite is null ? PlainRect.Shade : sprite.Shapes[i].Shade;
            var shaded = new Color(color.r * shade, color.g * shade, color.b * shade, color.a);
            Submit(geometry[i], toScreen, screenHeight, UiColors.ToRaylib(shaded));
        }
    }

    /// <summary>Cuts each shape into triangles, keeping only the parts inside the fill of a partly <paramref name="filled"/> image.</summary>
    void Cut(Sprite? sprite, Rect area, float unit, float pixelsPerUnit, Image? filled, ImageGeometry geometry)
    {
        if (filled is not null) FillGeometry.Build(area, filled.FillMethod, filled.FillOrigin, filled.FillClockwise, filled.FillAmount, fill);
        for (int i = 0; i < geometry.ShapeCount; i++)
        {
            var shape = sprite is null ? PlainRect : sprite.Shapes[i];
            if (filled is null)
            {
                ShapeTessellator.Add(shape, area, unit, pixelsPerUnit, geometry[i]);
                continue;
            }
            shapeTriangles.Clear();
            ShapeTessellator.Add(shape, area, unit, pixelsPerUnit, shapeTriangles);
            clipper.Clip(shapeTriangles, fill, geometry[i]);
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
