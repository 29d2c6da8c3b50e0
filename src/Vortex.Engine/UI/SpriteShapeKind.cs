namespace Vortex.Engine;

public enum SpriteShapeKind
{
    /// <summary>A rectangle over the bounds, its corners rounded by <see cref="SpriteShape.Radius"/>.</summary>
    Rectangle,
    /// <summary>An ellipse filling the bounds.</summary>
    Ellipse,
    /// <summary>An elliptic band of <see cref="SpriteShape.Thickness"/> inside the bounds, over an angle range.</summary>
    Arc,
    /// <summary>A filled outline, drawn as a fan from its first point (so every point must be visible from it).</summary>
    Polygon,
}
