namespace Vortex.Engine;

/// <summary>Something drawn on a canvas: an image or a label.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer ray casts stop at this graphic (and so reach the buttons it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's RectTransform; one is added if the object has none yet.</summary>
    public RectTransform RectTransform => UiSpace.RectTransformOf(GameObject);

    /// <summary>Tint a selectable (button, toggle...) lays over its target graphic for its state.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour as drawn: own colour times the state tint.</summary>
    public Color DrawColor => Color * StateTint;
}
