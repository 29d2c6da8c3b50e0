namespace Vortex.Engine;

/// <summary>
/// A point of a parent's rectangle as fractions of its width and height (0,0 bottom-left, 1,1 top-right).
/// A node placed at an anchor keeps that point of itself on that point of its parent, so a corner stays in its
/// corner and the centre in the centre whatever the window's shape.
/// </summary>
public readonly record struct Anchor(float X, float Y)
{
    public static readonly Anchor BottomLeft = new(0f, 0f);
    public static readonly Anchor Bottom = new(0.5f, 0f);
    public static readonly Anchor BottomRight = new(1f, 0f);
    public static readonly Anchor Left = new(0f, 0.5f);
    public static readonly Anchor Center = new(0.5f, 0.5f);
    public static readonly Anchor Right = new(1f, 0.5f);
    public static readonly Anchor TopLeft = new(0f, 1f);
    public static readonly Anchor Top = new(0.5f, 1f);
    public static readonly Anchor TopRight = new(1f, 1f);

    public Vector2 Point => new(X, Y);
}
