namespace Vortex.Engine;

/// <summary>
/// A shape drawn from geometry rather than an image file: rounded panels, discs, rings, arcs, and
/// pictures composed of such parts. A sprite is shared and immutable; the graphic that shows it gives its colour.
/// </summary>
public sealed class Sprite
{
    static readonly Rect Whole = new(0, 0, 1, 1);

    Sprite(string name, bool isIcon, params SpriteShape[] shapes)
    {
        Name = name;
        IsIcon = isIcon;
        Shapes = shapes;
    }

    public string Name { get; }

    /// <summary>The parts, drawn in order.</summary>
    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>
    /// Icons are drawn in the largest centred square of the rectangle so they never stretch, and their radii
    /// and thicknesses are fractions of that square; other sprites fill the rectangle and measure in canvas units.
    /// </summary>
    public bool IsIcon { get; }

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> canvas units.</summary>
    public static Sprite RoundedRect(float radius) =>
        new($"rounded-rect({radius})", false, new SpriteShape(SpriteShapeKind.Rectangle, Whole, Radius: radius));

    /// <summary>A disc (an ellipse in a non-square rectangle).</summary>
    public static Sprite Circle { get; } = new("circle", false, new SpriteShape(SpriteShapeKind.Ellipse, Whole));

    /// <summary>A band of <paramref name="thickness"/> canvas units along the inside of the rectangle's ellipse.</summary>
    public static Sprite Ring(float thickness) =>
        new($"ring({thickness})", false, new SpriteShape(SpriteShapeKind.Arc, Whole, Thickness: thickness));

    /// <summary>Part of a ring: from <paramref name="startDegrees"/> (counter-clockwise from the right) over <paramref name="sweepDegrees"/>.</summary>
    public static Sprite Arc(float startDegrees, float sweepDegrees, float thickness) =>
        new($"arc({startDegrees},{sweepDegrees},{thickness})", false,
            new SpriteShape(SpriteShapeKind.Arc, Whole, Thickness: thickness, StartAngle: startDegrees, Sweep: sweepDegrees));

    /// <summary>A picture of your own parts, laid out in the largest centred square of its rectangle (an icon).</summary>
    public static Sprite Compose(string name, params SpriteShape[] shapes) => new(name, true, shapes);

    public override string ToString() => Name;
}
