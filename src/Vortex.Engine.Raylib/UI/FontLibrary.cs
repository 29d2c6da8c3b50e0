using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vortex.Engine.Raylib;

/// <summary>
/// The bundled typeface, rasterised at exactly the pixel sizes the labels are drawn at (so glyphs land on the
/// pixel grid and stay sharp), regular and bold, each size loaded once on first use.
/// </summary>
internal static class FontLibrary
{
    public const string RegularFile = "DejaVuSansCondensed.ttf";
    public const string BoldFile = "DejaVuSansCondensed-Bold.ttf";

    /// <summary>Largest size rasterised; bigger text scales this one up.</summary>
    public const int LargestSize = 160;
    const int SmallestSize = 6;

    static readonly Dictionary<int, Font> loaded = new();
    static readonly int[] Codepoints = BuildCodepoints();
    static readonly int[] WithScripts = [.. Codepoints, .. ScriptCodepoints(), Box];
    /// <summary>Sizes up to this one carry the other scripts too (names are drawn small); larger ones only Latin.</summary>
    const int ScriptsUpTo = 72;
    /// <summary>U+25A1 WHITE SQUARE: what a letter the font lacks is drawn as.</summary>
    const int Box = 0x25A1;
    static bool warned;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    /// <summary>The font for text <paramref name="pixels"/> high; its base size is min(pixels, <see cref="LargestSize"/>).</summary>
    public static Font Get(bool bold, int pixels)
    {
        int key = Key(bold, pixels);
        pixels = Math.Abs(key);
        if (loaded.TryGetValue(key, out var font)) return font;
        font = Load(Path.Combine(Folder, bold ? BoldFile : RegularFile), pixels);
        loaded[key] = font;
        return font;
    }

    public static bool IsLoaded(bool bold, int pixels) => loaded.ContainsKey(Key(bold, pixels));

    /// <summary>
    /// The loaded size of this weight nearest to <paramref name="pixels"/>, a larger one when there is one (shrunk
    /// glyphs stay sharper than enlarged ones); 0 when none is loaded.
    /// </summary>
    public static int NearestLoaded(bool bold, int pixels)
    {
        int wanted = Math.Clamp(pixels, SmallestSize, LargestSize), above = int.MaxValue, below = 0;
        foreach (int key in loaded.Keys)
        {
            if (key < 0 != bold) continue;
            int size = Math.Abs(key);
            if (size >= wanted) above = Math.Min(above, size);
            else below = Math.Max(below, size);
        }
        return above != int.MaxValue ? above : below;
    }

    static int Key(bool bold, int pixels)
    {
        pixels = Math.Clamp(pixels, SmallestSize, LargestSize);
        return bold ? -pixels : pixels;
    }

    /// <summary>Frees every loaded size; the next label loads afresh (call before closing the window).</summary>
    public static void Unload()
    {
        foreach (var font in loaded.Values)
            if (font.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(font);
        loaded.Clear();
    }

    static Font Load(string path, int pixels)
    {
        if (!File.Exists(path))
        {
            if (!warned) Log.Warning($"Font {path} is missing; labels use the built-in bitmap font.");
            warned = true;
            return Rl.GetFontDefault();
        }
        var codepoints = pixels <= ScriptsUpTo ? WithScripts : Codepoints;
        // Marks that reach past the em box (stacked accents, some Arabic letters) are drawn fine but make raylib
        // warn about each one at each size.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Rl.LoadFontEx(path, pixels, codepoints, codepoints.Length);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (codepoints == WithScripts) DrawMissingAsBox(font);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Raylib draws a letter the font lacks with the last glyph that claims '?'; the box, loaded last, claims it,
    // while a real '?' still finds its own glyph first.
    static unsafe void DrawMissingAsBox(Font font)
    {
        if (font.GlyphCount > 0 && font.Glyphs[font.GlyphCount - 1].Value == Box) font.Glyphs[font.GlyphCount - 1].Value = '?';
    }

    /// <summary>Latin Extended, Greek, Cyrillic, Hebrew and Arabic: the scripts the bundled font covers, for players' names.</summary>
    static IEnumerable<int> ScriptCodepoints()
    {
        (int From, int To)[] blocks = [(0x100, 0x24F), (0x370, 0x3FF), (0x400, 0x4FF), (0x590, 0x5FF), (0x600, 0x6FF)];
        return blocks.SelectMany(b => Enumerable.Range(b.From, b.To - b.From + 1));
    }

    /// <summary>Printable ASCII and Latin-1, plus the dashes, bullets, arrows and marks menus use.</summary>
    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715]);
        return list.ToArray();
    }
}
