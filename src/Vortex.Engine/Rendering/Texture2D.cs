namespace Vortex.Engine;

/// <summary>A picture made in code. Row 0 is the bottom of the image; call <see cref="Apply"/> after changing pixels.</summary>
public sealed class Texture2D : Texture
{
    readonly Color[] pixels;

    public Texture2D(int width, int height, string name = "Texture") : base(width, height, name)
    {
        pixels = new Color[width * height];
        Array.Fill(pixels, Color.White);
    }

    /// <summary>Moves on at every <see cref="Apply"/>, so the backend uploads the pixels again.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];
    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    /// <summary>The pixels row by row from the bottom; the live array, so writes take effect at the next <see cref="Apply"/>.</summary>
    public Color[] Pixels => pixels;

    public void Apply() => Version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Width}x{Height}");
        return y * Width + x;
    }
}
