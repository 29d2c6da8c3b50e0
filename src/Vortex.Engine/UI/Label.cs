namespace Vortex.Engine;

/// <summary>
/// Text in the bundled font, laid out inside the object's rectangle; "\n" breaks lines. Labels let the pointer
/// through by default (a button's caption should not be what the ray cast stops at); set
/// <see cref="Graphic.RaycastTarget"/> for a label that is itself tapped.
/// </summary>
public sealed class Label : Graphic
{
    // Enough for a clock or a counter, so a read-out rarely grows its room.
    const int MinimumRoom = 16;

    // Text written as characters lives here until someone asks for it as a string.
    char[] written = [];
    int writtenLength;
    string? text = "";

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text ??= new string(written, 0, writtenLength);
        set => text = value ?? "";
    }

    /// <summary>
    /// Shows <paramref name="characters"/> without making a string until <see cref="Text"/> is read, so a clock
    /// or counter that changes every frame costs no garbage; the same characters again change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (written.Length < characters.Length) written = new char[Math.Max(characters.Length, Math.Max(MinimumRoom, written.Length * 2))];
        characters.CopyTo(written);
        writtenLength = characters.Length;
        text = null;
    }

    /// <summary>The text as characters, for the painter: no string is made for text written by <see cref="SetText"/>.</summary>
    public ReadOnlySpan<char> Characters => text is not null ? text.AsSpan() : written.AsSpan(0, writtenLength);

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
