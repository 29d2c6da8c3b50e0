namespace Vortex.Engine;

/// <summary>An image a material can show: a picture made in code or a camera's render target.</summary>
public abstract class Texture
{
    protected Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; }

    /// <summary>Repeat tiles the image past the 0..1 texture coordinates; off clamps to its edge.</summary>
    public bool Repeat { get; set; } = true;
}
