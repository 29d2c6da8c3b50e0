namespace Vortex.Engine;

/// <summary>A texture a camera draws into (its <see cref="Camera.TargetTexture"/>), for mirrors and screens in the scene.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 16, string name = "RenderTexture") : base(width, height, name)
    {
        DepthBits = depthBits;
        Repeat = false;
    }

    public int DepthBits { get; }

    /// <summary>Frees the image on the graphics card now rather than when the texture is forgotten.</summary>
    public void Release() => GraphicsDevice.Current?.Release(this);
}
