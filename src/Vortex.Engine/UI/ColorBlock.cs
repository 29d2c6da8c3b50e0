namespace Vortex.Engine;

/// <summary>Tints a selectable lays over its target graphic in each state; the graphic's own colour is multiplied by them.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White at rest, slightly dimmed under the pointer, darker while held, grey and half clear when not interactable.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.92f, 0.92f, 0.92f),
        new Color(0.72f, 0.72f, 0.72f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));
}
