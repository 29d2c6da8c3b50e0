using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The drawn pieces of the splash and loading screens: a racing wheel and the profile pictures' helmet.</summary>
static class ShellSprites
{
    static readonly Rect Square = new(0, 0, 1, 1);

    /// <summary>A wheel seen side on: dark tyre, bright rim with five spokes, so its turning reads at a glance.</summary>
    public static Sprite Wheel { get; } = Sprite.Compose("wheel", WheelParts());

    /// <summary>
    /// A full-face helmet facing right with a dark visor. The shell is drawn a shade under the graphic's colour
    /// so that a rim of the full colour reads as light caught on the dome.
    /// </summary>
    public static Sprite Helmet { get; } = Sprite.Compose("helmet",
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.2f, 0.78f, 0.7f), Shade: 0.82f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.14f, 0.14f, 0.7f, 0.34f), Radius: 0.14f, Shade: 0.82f),
        new SpriteShape(SpriteShapeKind.Arc, new Rect(0.15f, 0.25f, 0.68f, 0.6f), Thickness: 0.045f, StartAngle: 95f, Sweep: 65f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.14f, 0.14f, 0.7f, 0.06f), Radius: 0.03f, Shade: 0.6f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.47f, 0.41f, 0.44f, 0.21f), Radius: 0.1f, Shade: 0.16f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.55f, 0.54f, 0.26f, 0.035f), Radius: 0.017f, Shade: 0.5f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.68f, 0.24f, 0.1f, 0.05f), Radius: 0.02f, Shade: 0.45f));

    /// <summary>The helmet's racing stripe over the crown, laid over <see cref="Helmet"/> in a second colour.</summary>
    public static Sprite HelmetStripe { get; } = Sprite.Compose("helmet-stripe",
        new SpriteShape(SpriteShapeKind.Arc, new Rect(0.19f, 0.31f, 0.6f, 0.52f), Thickness: 0.075f, StartAngle: 30f, Sweep: 125f));

    static SpriteShape[] WheelParts()
    {
        var parts = new List<SpriteShape>
        {
            new(SpriteShapeKind.Ellipse, Square, Shade: 0.22f),
            new(SpriteShapeKind.Arc, new Rect(0.05f, 0.05f, 0.9f, 0.9f), Thickness: 0.04f, Shade: 0.4f),
            new(SpriteShapeKind.Arc, new Rect(0.2f, 0.2f, 0.6f, 0.6f), Thickness: 0.07f),
        };
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-along.Y, along.X);
            var centre = new Vector2(0.5f);
            Vector2 root = centre + along * 0.08f, tip = centre + along * 0.27f;
            parts.Add(Polygon(0.85f, root - side * 0.05f, tip - side * 0.035f, tip + side * 0.035f, root + side * 0.05f));
        }
        parts.Add(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.4f, 0.4f, 0.2f, 0.2f), Shade: 0.6f));
        parts.Add(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.46f, 0.46f, 0.08f, 0.08f)));
        return parts.ToArray();
    }

    static SpriteShape Polygon(float shade, params (float x, float y)[] points) =>
        Polygon(shade, points.Select(p => new Vector2(p.x, p.y)).ToArray());

    static SpriteShape Polygon(float shade, params Vector2[] points) =>
        new(SpriteShapeKind.Polygon, Square, Points: points, Shade: shade);
}
