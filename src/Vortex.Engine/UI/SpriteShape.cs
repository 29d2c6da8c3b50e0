namespace Vortex.Engine;

/// <summary>
/// One part of a sprite. <see cref="Bounds"/> and <see cref="Points"/> are fractions of the sprite's area
/// (0,0 bottom-left, 1,1 top-right). <see cref="Radius"/> and <see cref="Thickness"/> are in canvas units
/// for the sprites made from one shape, and fractions of the area's smaller side for icons.
/// Angles are degrees counter-clockwise from the right. <see cref="Shade"/> darkens the part (1 = the graphic's colour).
/// </summary>
public readonly record struct SpriteShape(
    SpriteShapeKind Kind,
    Rect Bounds,
    float Radius = 0f,
    float Thickness = 0f,
    float StartAngle = 0f,
    float Sweep = 360f,
    Vector2[]? Points = null,
    float Shade = 1f);
