namespace Vortex.Engine;

/// <summary>The pointer as a UI handler sees it; screen pixels, origin bottom-left, Y up.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Whether the pointer has moved far enough since the press to count as dragging.</summary>
    public bool Dragging { get; internal set; }
}
