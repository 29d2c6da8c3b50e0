namespace Vortex.Engine.Raylib;

/// <summary>A mesh as uploaded to the graphics card, with the version it was made from.</summary>
internal sealed class GpuMesh(Vortex.Engine.Mesh owner)
{
    public readonly WeakReference<Vortex.Engine.Mesh> Owner = new(owner);
    public Raylib_cs.Mesh Native;
    public int Version = -1;
    public bool Uploaded;
    /// <summary>Set when the mesh cannot be drawn; reported once, retried when the mesh changes.</summary>
    public bool Broken;
}
