namespace Vortex.Engine;

/// <summary>How a label looks: size in canvas units, colour, weight, alignment and an optional shadow or rim.</summary>
public sealed record TextStyle(
    float Size,
    Color Color,
    bool Bold = false,
    TextAlignment Alignment = TextAlignment.MiddleCenter,
    Color? Shadow = null,
    Color? Outline = null,
    float OutlineWidth = 2f)
{
    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };

    public TextStyle Aligned(TextAlignment alignment) => this with { Alignment = alignment };

    internal void ApplyTo(Label label)
    {
        label.FontSize = Size;
        label.Color = Color;
        label.Bold = Bold;
        label.Alignment = Alignment;
        label.Shadow = Shadow;
        label.Outline = Outline;
        label.OutlineWidth = OutlineWidth;
    }
}
