using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Draws labels: lines placed by the alignment inside the label's rectangle, turned and scaled with it, with
/// the optional shadow and outline drawn first. The encoded text and line widths are kept per label and only
/// rebuilt when the text, size or weight changes, into buffers that only grow: a HUD draws its text, even a
/// ticking clock, without allocating.
/// </summary>
internal sealed class LabelPainter
{
    /// <summary>Extra space between glyphs, as a fraction of the size: condensed type needs a breath at small sizes.</summary>
    const float LetterSpacing = 0.02f;

    // Each label's measured lines, kept while the label lives.
    readonly ConditionalWeakTable<Label, LabelLines> measured = new();

    public unsafe void Paint(Label label, Matrix3x2 toScreen, int screenHeight, InputField? focused)
    {
        var color = label.DrawColor;
        var lines = Lines(label, toScreen, out float unitsToPixels);
        if (lines.Count == 0 && focused is null) return;
        var font = FontLibrary.Get(label.Bold, lines.Pixels);
        float size = lines.Pixels * lines.Magnify;
        float spacing = size * LetterSpacing;
        float lineHeight = size / unitsToPixels;
        var rect = label.RectTransform.LocalRect;
        float blockHeight = lineHeight * Math.Max(1, lines.Count);
        float rotation = -MathF.Atan2(toScreen.M12, toScreen.M11) * Mathf.Rad2Deg;
        bool upright = MathF.Abs(rotation) < 0.01f;
        float top = Row(label.Alignment) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2f,
            _ => rect.YMin + blockHeight,
        };

        for (int i = 0; i < lines.Count; i++)
        {
            float width = lines.Widths[i] * lines.Magnify / unitsToPixels;
            float left = Column(label.Alignment) switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width / 2f,
                _ => rect.XMax - width,
            };
            var at = ToRaylib(Vector2.Transform(new Vector2(left, top - i * lineHeight), toScreen), screenHeight);
            if (upright) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            fixed (byte* encoded = lines.Encoded)
                DrawDecorated(label, font, (sbyte*)(encoded + lines.Starts[i]), at, rotation, size, spacing, unitsToPixels, color);
        }

        if (focused is { CaretVisible: true } field && field.TextComponent == label)
            DrawCaret(lines, rect, top, lineHeight, unitsToPixels, toScreen, screenHeight, color, label.Alignment);
    }

    unsafe void DrawDecorated(Label label, Font font, sbyte* text, Vector2 at, float rotation, float size, float spacing, float unitsToPixels, Color color)
    {
        if (label.Shadow is { } shadow)
        {
            float drop = MathF.Max(1f, size * 0.06f);
            Draw(font, text, at + new Vector2(drop, drop), rotation, size, spacing, shadow * new Color(1, 1, 1, color.a));
        }
        if (label.Outline is { } outline)
        {
            float w = MathF.Max(1f, label.OutlineWidth * unitsToPixels);
            var tint = outline * new Color(1, 1, 1, color.a);
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                Draw(font, text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * w, rotation, size, spacing, tint);
            }
        }
        Draw(font, text, at, rotation, size, spacing, color);
    }

    static unsafe void Draw(Font font, sbyte* text, Vector2 at, float rotation, float size, float spacing, Color color) =>
        Rl.DrawTextPro(font, text, at, Vector2.Zero, rotation, size, spacing, UiColors.ToRaylib(color));

    void DrawCaret(LabelLines lines, Rect rect, float top, float lineHeight, float unitsToPixels, Matrix3x2 toScreen, int screenHeight, Color color, TextAlignment alignment)
    {
        int last = Math.Max(0, lines.Count - 1);
        float width = lines.Count == 0 ? 0f : lines.Widths[last] * lines.Magnify / unitsToPixels;
        float left = Column(alignment) switch
        {
            0 => rect.XMin,
            1 => rect.Center.X - width / 2f,
            _ => rect.XMax - width,
        };
        float x = left + width + 1f / unitsToPixels;
        float y = top - last * lineHeight;
        var a = ToRaylib(Vector2.Transform(new Vector2(x, y), toScreen), screenHeight);
        var b = ToRaylib(Vector2.Transform(new Vector2(x, y - lineHeight), toScreen), screenHeight);
        Rl.DrawLineEx(a, b, MathF.Max(1.5f, 2f * unitsToPixels / 1.5f), UiColors.ToRaylib(color));
    }

    /// <summary>The label's lines encoded and measured for the size it is drawn at, from its cache when nothing changed.</summary>
    unsafe LabelLines Lines(Label label, Matrix3x2 toScreen, out float unitsToPixels)
    {
        unitsToPixels = MathF.Sqrt(MathF.Abs(toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21));
        float wanted = label.FontSize * unitsToPixels;
        int exact = Math.Clamp((int)MathF.Round(wanted), 1, FontLibrary.LargestSize);
        if (!measured.TryGetValue(label, out var cache)) measured.Add(label, cache = new LabelLines());
        // A label whose size changes from frame to frame (a pop-up growing in) borrows the nearest size already
        // rasterised, a little enlarged or shrunk: rasterising the typeface at every size it passes through would
        // stutter the game. Once it holds a size for two frames it gets glyphs made for exactly that size.
        bool steady = cache.LastExact == exact;
        cache.LastExact = exact;
        int pixels = exact;
        if (!steady && !FontLibrary.IsLoaded(label.Bold, exact) && FontLibrary.NearestLoaded(label.Bold, exact) is > 0 and var near) pixels = near;
        // Above the largest font every size shares one set of glyphs, so a label scaled while it is that big keeps
        // its measured lines and only its magnification follows the scale.
        cache.Magnify = pixels != exact ? wanted / pixels : wanted > FontLibrary.LargestSize ? wanted / FontLibrary.LargestSize : 1f;
        var text = label.Characters;
        if (cache.Pixels == pixels && cache.Bold == label.Bold && text.SequenceEqual(cache.Text)) return cache;

        cache.Pixels = pixels;
        cache.Bold = label.Bold;
        cache.Encode(text);
        var font = FontLibrary.Get(label.Bold, pixels);
        fixed (byte* encoded = cache.Encoded)
            for (int i = 0; i < cache.Count; i++)
                cache.Widths[i] = Rl.MeasureTextEx(font, (sbyte*)(encoded + cache.Starts[i]), pixels, pixels * LetterSpacing).X;
        return cache;
    }

    static int Row(TextAlignment a) => (int)a / 3;
    static int Column(TextAlignment a) => (int)a % 3;

    static Vector2 ToRaylib(Vector2 screen, int screenHeight) => new(screen.X, screenHeight - screen.Y);

    /// <summary>What a label looked like when last encoded.</summary>
    sealed class LabelLines
    {
        // The buffers only grow, so a label whose text keeps changing (a clock) re-encodes without allocating.
        char[] text = [];
        int textLength;
        public int Pixels;
        /// <summary>The size the label asked for when last drawn, to tell a steady label from one being scaled.</summary>
        public int LastExact;
        public bool Bold;
        public float Magnify = 1f;
        /// <summary>Every line in UTF-8, each ended by a zero byte, one after another.</summary>
        public byte[] Encoded = [];
        public int[] Starts = [];
        public float[] Widths = [];
        public int Count;

        public ReadOnlySpan<char> Text => text.AsSpan(0, textLength);

        /// <summary>Keeps <paramref name="characters"/> and encodes its lines; widths are measured by the caller.</summary>
        public void Encode(ReadOnlySpan<char> characters)
        {
            text = Fit(text, characters.Length);
            characters.CopyTo(text);
            textLength = characters.Length;
            Count = characters.Length == 0 ? 0 : characters.Count('\n') + 1;
            Starts = Fit(Starts, Count);
            Widths = Fit(Widths, Count);
            Encoded = Fit(Encoded, Encoding.UTF8.GetByteCount(characters) + Count);
            int at = 0;
            var rest = characters;
            for (int i = 0; i < Count; i++)
            {
                int end = rest.IndexOf('\n');
                var line = end < 0 ? rest : rest[..end];
                Starts[i] = at;
                at += Encoding.UTF8.GetBytes(line, Encoded.AsSpan(at));
                Encoded[at++] = 0;
                rest = end < 0 ? [] : rest[(end + 1)..];
            }
        }

        static T[] Fit<T>(T[] buffer, int length) => buffer.Length >= length ? buffer : new T[Math.Max(length, buffer.Length * 2)];
    }
}
