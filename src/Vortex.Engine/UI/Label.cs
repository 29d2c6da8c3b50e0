namespace Vortex.Engine;

/// <summary>
/// Text in the bundled font, laid out inside the object's rectangle; "\n" breaks lines. Labels let the pointer
/// through by default (a button's caption should not be what the ray cast stops at); set
/// <see cref="Graphic.RaycastTarget"/> for a label that is itself tapped.
/// </summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>A rim around the glyphs, for text over the moving 3D scene; null for none.</summary>
    public Color? Outline { get; set; }

    /// <summary>Width of the rim in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A drop shadow below and right of the text; null for none.</summary>
    public Color? Shadow { get; set; }
}
