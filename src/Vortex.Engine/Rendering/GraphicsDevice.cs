namespace Vortex.Engine;

/// <summary>What the engine asks of the drawing backend outside the frame's own drawing; absent when headless.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws one camera now, into its target texture or the screen.</summary>
    void Render(Camera camera);

    void Release(RenderTexture texture);
}

/// <summary>The drawing backend of this run, if any; a host attaches it through <see cref="HostBridge"/>.</summary>
internal static class GraphicsDevice
{
    public static IGraphicsDevice? Current { get; set; }
}
