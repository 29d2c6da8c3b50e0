namespace Vortex.Engine.Raylib;

/// <summary>A texture or render target on the graphics card.</summary>
internal sealed class GpuTexture(Vortex.Engine.Texture owner)
{
    public readonly WeakReference<Vortex.Engine.Texture> Owner = new(owner);
    public Raylib_cs.Texture2D Texture;
    public Raylib_cs.RenderTexture2D Target;
    public bool IsTarget;
    public int Version = -1;
}
