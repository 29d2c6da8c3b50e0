namespace Vortex.Engine;

/// <summary>One finger on the screen; positions in screen pixels, origin bottom-left, Y up.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    /// <summary>The desktop has a single finger, the mouse, so this is always 0.</summary>
    public int FingerId => 0;
}
