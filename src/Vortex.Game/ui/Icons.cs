/*
 * Turns short lists of shapes into sprites held in static properties. The small helpers at the end
 * convert corners, centres and point pairs into SpriteShape values, and Make hands each finished
 * list to Sprite.Compose. Coordinates run from 0 to 1 with y growing upwards, so the roof of Home
 * peaks at y 0.88. The lists are ordered from back to front, with details after the body they sit
 * on. The initialisers run together, in the order they are written, when the class is initialised;
 * a static field they read must therefore be declared above them, while constants and methods may
 * stand anywhere.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The game's icons, drawn from shapes on a unit square so the game needs no image files. Each is made once
/// and shared; the image that shows one gives its colour.
/// </summary>
public static class Icons
{
    /// <summary>
    /// An icon gets a single colour from its image, so contrast inside it has to come from shade:
    /// bodies use 1 and details laid over them use this.
    /// </summary>
    const float Dark = 0.45f;

    public static Sprite Play { get; } = Make("play", [Poly((0.3f, 0.18f), (0.82f, 0.5f), (0.3f, 0.82f))]);

    public static Sprite Pause { get; } = Make("pause", [Box(0.26f, 0.18f, 0.17f, 0.64f, 0.04f), Box(0.57f, 0.18f, 0.17f, 0.64f, 0.04f)]);

    public static Sprite ArrowLeft { get; } = Make("arrow-left", [Box(0.38f, 0.42f, 0.46f, 0.16f, 0.03f), Poly((0.12f, 0.5f), (0.46f, 0.18f), (0.46f, 0.82f))]);

    /// <summary>
    /// ArrowLeft mirrored about x = 0.5, so a change to one needs the same change in the other: its
    /// shaft spans 0.38 to 0.84, this one 0.16 to 0.62.
    /// </summary>
    public static Sprite ArrowRight { get; } = Make("arrow-right", [Box(0.16f, 0.42f, 0.46f, 0.16f, 0.03f), Poly((0.88f, 0.5f), (0.54f, 0.82f), (0.54f, 0.18f))]);

    public static Sprite Star { get; } = Make("star", [StarShape(0.5f, 0.48f, 0.46f, 0.19f, 5)]);

    /// <summary>
    /// The dimmer inner disc leaves a full-bright rim 0.11 wide (0.45 - 0.34), and the star must
    /// follow it to stay visible.
    /// </summary>
    public static Sprite Coin { get; } = Make("coin", [Disc(0.5f, 0.5f, 0.45f), Disc(0.5f, 0.5f, 0.34f, 0.78f), StarShape(0.5f, 0.48f, 0.24f, 0.1f, 5)]);

    public static Sprite Gear { get; } = Make("gear", GearParts());

    /// <summary>
    /// Each knob is centred on its bar: the lowest bar starts at 0.22 and is 0.07 high, so its
    /// middle is 0.22 + 0.035 = 0.255. Move a bar and its knob together.
    /// </summary>
    public static Sprite Settings { get; } = Make("settings", [
        Box(0.12f, 0.22f, 0.76f, 0.07f, 0.03f), Box(0.12f, 0.47f, 0.76f, 0.07f, 0.03f), Box(0.12f, 0.72f, 0.76f, 0.07f, 0.03f),
        Disc(0.64f, 0.255f, 0.1f), Disc(0.34f, 0.505f, 0.1f), Disc(0.56f, 0.755f, 0.1f),
    ]);

    /// <summary>
    /// The dark mark is two triangles, the second being the first turned half a circle about (0.5,
    /// 0.38), and the small box on that point bridges them. Moving one piece alone breaks the mark
    /// apart.
    /// </summary>
    public static Sprite Nitro { get; } = Make("nitro", [
        Box(0.32f, 0.08f, 0.36f, 0.62f, 0.12f), Box(0.43f, 0.68f, 0.14f, 0.12f), Box(0.37f, 0.79f, 0.26f, 0.09f, 0.03f),
        Poly(Dark, (0.54f, 0.62f), (0.4f, 0.36f), (0.5f, 0.36f)), Poly(Dark, (0.46f, 0.14f), (0.6f, 0.4f), (0.5f, 0.4f)),
        Box(0.47f, 0.355f, 0.06f, 0.05f, 0f, Dark),
    ]);

    /// <summary>
    /// The shackle's arc is centred at y 0.55, just under the body's top edge at 0.56, so no gap
    /// shows where they meet.
    /// </summary>
    public static Sprite Lock { get; } = Make("lock", [
        Box(0.2f, 0.1f, 0.6f, 0.46f, 0.08f), Band(0.5f, 0.55f, 0.22f, 0.08f, 0f, 180f),
        Disc(0.5f, 0.37f, 0.065f, Dark), Box(0.47f, 0.2f, 0.06f, 0.15f, 0f, Dark),
    ]);

    /// <summary>
    /// The wheels come after the body because they overlap it, and the bright hubs come after the
    /// dark wheels.
    /// </summary>
    public static Sprite Car { get; } = Make("car", [
        Box(0.05f, 0.28f, 0.9f, 0.22f, 0.07f), Poly((0.26f, 0.48f), (0.76f, 0.48f), (0.64f, 0.7f), (0.37f, 0.7f)),
        Poly((0.33f, 0.5f), (0.69f, 0.5f), (0.6f, 0.65f), (0.4f, 0.65f), shade: Dark),
        Disc(0.27f, 0.28f, 0.12f, 0.3f), Disc(0.73f, 0.28f, 0.12f, 0.3f), Disc(0.27f, 0.28f, 0.05f), Disc(0.73f, 0.28f, 0.05f),
    ]);

    public static Sprite Trophy { get; } = Make("trophy", [
        Poly((0.27f, 0.84f), (0.73f, 0.84f), (0.67f, 0.52f), (0.5f, 0.42f), (0.33f, 0.52f)),
        Band(0.28f, 0.68f, 0.14f, 0.055f, 90f, 180f), Band(0.72f, 0.68f, 0.14f, 0.055f, -90f, 180f),
        Box(0.45f, 0.22f, 0.1f, 0.22f), Box(0.3f, 0.1f, 0.4f, 0.12f, 0.03f),
    ]);

    public static Sprite Close { get; } = Make("close", [Bar((0.2f, 0.2f), (0.8f, 0.8f), 0.14f), Bar((0.2f, 0.8f), (0.8f, 0.2f), 0.14f)]);

    /// <summary>
    /// Bars end square at their points, so the second stroke starts at x 0.37, left of where the
    /// first ends at 0.42, to fill the corner between them.
    /// </summary>
    public static Sprite Check { get; } = Make("check", [Bar((0.16f, 0.52f), (0.42f, 0.26f), 0.14f), Bar((0.37f, 0.26f), (0.86f, 0.76f), 0.14f)]);

    /// <summary>Two upward chevrons, the lower one dimmer: the shift button's mark.</summary>
    public static Sprite ShiftChevrons { get; } = Make("shift-chevrons", [
        Bar((0.16f, 0.5f), (0.5f, 0.84f), 0.14f), Bar((0.5f, 0.84f), (0.84f, 0.5f), 0.14f),
        Bar((0.16f, 0.2f), (0.5f, 0.54f), 0.14f, 0.55f), Bar((0.5f, 0.54f), (0.84f, 0.2f), 0.14f, 0.55f),
    ]);

    /// <summary>A police light on its base, sending out its flash.</summary>
    public static Sprite Siren { get; } = Make("siren", [
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.18f, 0.12f, 0.64f, 0.14f), Radius: 0.03f),
        new SpriteShape(SpriteShapeKind.Arc, new Rect(0.26f, 0.1f, 0.48f, 0.6f), Thickness: 0.24f, StartAngle: 0f, Sweep: 180f),
        new SpriteShape(SpriteShapeKind.Rectangle, new Rect(0.47f, 0.74f, 0.06f, 0.16f), Radius: 0.02f),
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0, 0, 1, 1), Points: [new(0.12f, 0.62f), new(0.22f, 0.7f), new(0.26f, 0.64f)]),
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0, 0, 1, 1), Points: [new(0.88f, 0.62f), new(0.74f, 0.64f), new(0.78f, 0.7f)]),
    ]);

    public static Sprite Plus { get; } = Make("plus", [Box(0.43f, 0.15f, 0.14f, 0.7f, 0.03f), Box(0.15f, 0.43f, 0.7f, 0.14f, 0.03f)]);

    public static Sprite Restart { get; } = Make("restart", RestartParts());

    public static Sprite Home { get; } = Make("home", [
        Poly((0.5f, 0.88f), (0.08f, 0.5f), (0.92f, 0.5f)), Box(0.2f, 0.1f, 0.6f, 0.44f),
        Box(0.42f, 0.1f, 0.16f, 0.24f, 0.02f, Dark),
    ]);

    public static Sprite Video { get; } = Make("video", [Box(0.08f, 0.24f, 0.6f, 0.52f, 0.08f), Poly((0.7f, 0.5f), (0.93f, 0.28f), (0.93f, 0.72f))]);

    public static Sprite Music { get; } = Make("music", [
        Disc(0.31f, 0.24f, 0.12f), Disc(0.71f, 0.31f, 0.12f), Box(0.37f, 0.24f, 0.07f, 0.52f), Box(0.77f, 0.31f, 0.07f, 0.52f),
        Poly((0.37f, 0.64f), (0.84f, 0.72f), (0.84f, 0.86f), (0.37f, 0.78f)),
    ]);

    public static Sprite Flag { get; } = Make("flag", FlagParts());

    public static Sprite Gift { get; } = Make("gift", [
        Box(0.16f, 0.1f, 0.68f, 0.48f, 0.03f), Box(0.1f, 0.56f, 0.8f, 0.15f, 0.03f),
        Box(0.45f, 0.1f, 0.1f, 0.61f, 0f, Dark), Poly((0.5f, 0.71f), (0.28f, 0.9f), (0.3f, 0.72f)), Poly((0.5f, 0.71f), (0.7f, 0.72f), (0.72f, 0.9f)),
    ]);

    /// <summary>
    /// The shoulders are a half ring whose thickness equals its radius, which makes it a solid half
    /// disc.
    /// </summary>
    public static Sprite User { get; } = Make("user", [Disc(0.5f, 0.68f, 0.18f), Band(0.5f, 0.08f, 0.36f, 0.36f, 0f, 180f)]);

    /// <summary>
    /// The dial runs from -30 to 210 degrees, leaving its opening at the bottom.
    /// </summary>
    public static Sprite Gauge { get; } = Make("gauge", [
        Band(0.5f, 0.45f, 0.42f, 0.08f, -30f, 240f), Bar((0.5f, 0.45f), (0.72f, 0.68f), 0.07f), Disc(0.5f, 0.45f, 0.08f),
    ]);

    static Sprite Make(string name, SpriteShape[] shapes) => Sprite.Compose(name, shapes);

    static SpriteShape[] GearParts()
    {
        // The thickness lies inside the radius, so this ring covers 0.18 to 0.34 from the centre.
        var parts = new List<SpriteShape> { Ring(0.5f, 0.5f, 0.34f, 0.16f) };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth start at 0.26, the middle of the ring's band, so they overlap it without a
            // seam; they end at 0.47, which keeps them inside the unit square. The tooth for i = 2
            // runs from (0.5, 0.76) to (0.5, 0.97).
            var from = new Vector2(0.5f) + dir * 0.26f;
            var to = new Vector2(0.5f) + dir * 0.47f;
            parts.Add(Bar((from.X, from.Y), (to.X, to.Y), 0.13f));
        }
        return parts.ToArray();
    }

    static SpriteShape[] RestartParts()
    {
        const float start = 110f, sweep = 290f, radius = 0.3f, thickness = 0.1f;
        // The arc ends at 110 + 290 = 400 degrees, the same direction as 40, leaving a 70 degree
        // gap up to its start for the arrowhead.
        float end = (start + sweep) * Mathf.Deg2Rad;
        var centre = new Vector2(0.5f);
        var along = new Vector2(MathF.Cos(end), MathF.Sin(end));
        // A quarter turn counter-clockwise from the outward direction gives the direction in which
        // the arc is travelling at its end.
        var ahead = new Vector2(-along.Y, along.X);
        // The radius is the arc's outer edge, so the middle of the stroke is at 0.3 - 0.05 = 0.25.
        // The head's base reaches 0.13 to either side of it, wider than the 0.1 stroke.
        var mid = centre + along * (radius - thickness / 2f);
        var inner = mid - along * 0.13f;
        var outer = mid + along * 0.13f;
        var tip = mid + ahead * 0.15f;
        return [Band(0.5f, 0.5f, radius, thickness, start, sweep), Poly((tip.X, tip.Y), (inner.X, inner.Y), (outer.X, outer.Y))];
    }

    static SpriteShape[] FlagParts()
    {
        var parts = new List<SpriteShape> { Box(0.16f, 0.06f, 0.07f, 0.88f, 0.02f), Box(0.23f, 0.46f, 0.64f, 0.42f) };
        // Four cells of 0.16 and three of 0.14 exactly fill the 0.64 by 0.42 cloth; change the
        // cloth and the cells together. Only squares with an even row plus column are added, six
        // in all, and the bright cloth shows through as the others.
        const float cell = 0.16f, cellHeight = 0.14f;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                if ((row + col) % 2 == 0) parts.Add(Box(0.23f + col * cell, 0.46f + row * cellHeight, cell, cellHeight, 0f, 0.25f));
        return parts.ToArray();
    }

    static SpriteShape Box(float x, float y, float w, float h, float radius = 0f, float shade = 1f) =>
        new(SpriteShapeKind.Rectangle, new Rect(x, y, w, h), Radius: radius, Shade: shade);

    static SpriteShape Disc(float cx, float cy, float r, float shade = 1f) =>
        new(SpriteShapeKind.Ellipse, new Rect(cx - r, cy - r, 2 * r, 2 * r), Shade: shade);

    static SpriteShape Ring(float cx, float cy, float r, float thickness, float shade = 1f) =>
        Band(cx, cy, r, thickness, 0f, 360f, shade);

    /// <summary>
    /// Angles are in degrees, counter-clockwise from the right: 0 with a sweep of 180 is the upper
    /// half. The radius is the outer edge and the thickness goes inwards from it.
    /// </summary>
    static SpriteShape Band(float cx, float cy, float r, float thickness, float start, float sweep, float shade = 1f) =>
        new(SpriteShapeKind.Arc, new Rect(cx - r, cy - r, 2 * r, 2 * r), Thickness: thickness, StartAngle: start, Sweep: sweep, Shade: shade);

    static SpriteShape Poly(params (float x, float y)[] points) => Poly(1f, points);

    /// <summary>
    /// Lets a four-point call name its shade after the points, as Car does; the params overload
    /// takes the shade first.
    /// </summary>
    static SpriteShape Poly((float x, float y) a, (float x, float y) b, (float x, float y) c, (float x, float y) d, float shade) =>
        Poly(shade, a, b, c, d);

    static SpriteShape Poly(float shade, params (float x, float y)[] points)
    {
        var pts = new Vector2[points.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(points[i].x, points[i].y);
        // The rectangle is the whole unit square, not the points' bounds, so points are given in
        // the same coordinates as the other shapes.
        return new SpriteShape(SpriteShapeKind.Polygon, Rect.MinMax(Vector2.Zero, Vector2.One), Points: pts, Shade: shade);
    }

    /// <summary>A straight bar of <paramref name="width"/> between two points, as a quad.</summary>
    static SpriteShape Bar((float x, float y) from, (float x, float y) to, float width, float shade = 1f)
    {
        var a = new Vector2(from.x, from.y);
        var b = new Vector2(to.x, to.y);
        // Half the width, at right angles to the bar and to its left. The two points must differ,
        // as a zero direction cannot be normalised.
        var side = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X)) * (width / 2f);
        // The corners go up one side and back down the other; swapping the last two would cross
        // the quad's edges.
        return Poly(shade, ((a - side).X, (a - side).Y), ((b - side).X, (b - side).Y), ((b + side).X, (b + side).Y), ((a + side).X, (a + side).Y));
    }

    /// <summary>A star as a fan around its centre, closed by repeating its first tip.</summary>
    static SpriteShape StarShape(float cx, float cy, float outer, float inner, int tips)
    {
        // Room for the centre, two rim points per tip and the repeated first tip: 12 for five
        // tips.
        var points = new (float, float)[tips * 2 + 2];
        points[0] = (cx, cy);
        for (int i = 0; i <= tips * 2; i++)
        {
            // Starts straight up and moves half a tip at a time, 36 degrees for five tips, with
            // even steps on the outer radius and odd ones on the inner. The last step, i = 10, has
            // gone full circle back to the first tip.
            float a = MathF.PI / 2f + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            points[i + 1] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Poly(points);
    }
}
