namespace Vortex.Engine;

/// <summary>
/// What a child asks of the stack or grid it sits in: its own size, and a share of the room left over in a
/// stack (<see cref="Flex"/>, 0 for none), or to be left where it is (<see cref="Floating"/>). The container reads it whenever it arranges its children.
/// </summary>
public sealed class LayoutElement : Component
{
    public Vector2 Size { get; set; }

    public float Flex { get; set; }

    /// <summary>Left out of the container's arrangement; the child keeps its own anchors.</summary>
    public bool Floating { get; set; }
}
