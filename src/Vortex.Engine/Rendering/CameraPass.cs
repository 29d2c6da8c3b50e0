namespace Vortex.Engine;

/// <summary>
/// The engine's side of a backend drawing one camera: while the pass is open the camera is <see cref="Camera.Current"/>,
/// and the renderers it is about to draw hear of it first, so a mirror can render its own view before this one binds
/// its target. Passes nest (a mirror's camera is drawn inside another's); disposing puts the outer camera back.
/// </summary>
public readonly struct CameraPass : IDisposable
{
    readonly Camera camera;
    readonly Camera? outer;

    CameraPass(Camera camera, Camera? outer)
    {
        this.camera = camera;
        this.outer = outer;
    }

    public static CameraPass Begin(Camera camera)
    {
        var pass = new CameraPass(camera, Camera.Current);
        Camera.Current = camera;
        return pass;
    }

    /// <summary>Tells <paramref name="renderer"/> that this pass's camera is about to draw it.</summary>
    public void WillRender(MeshRenderer renderer) => renderer.RaiseWillRender(camera);

    public void Dispose() => Camera.Current = outer;
}
