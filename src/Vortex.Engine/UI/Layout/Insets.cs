namespace Vortex.Engine;

/// <summary>Distances in canvas units in from each edge of a rectangle: a margin outside a node, or padding inside a container.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical);

    public static implicit operator Insets(float inset) => All(inset);
}
