namespace Vortex.Engine.Raylib;

/// <summary>A mesh as uploaded to the graphics card, in one or more pieces, with the version it was made from.</summary>
internal sealed class GpuMesh(Vortex.Engine.Mesh owner)
{
    public readonly WeakReference<Vortex.Engine.Mesh> Owner = new(owner);
    public readonly List<GpuChunk> Chunks = new(1);
    public int Version = -1;
    /// <summary>Set when the mesh cannot be drawn; reported once, retried when the mesh changes.</summary>
    public bool Broken;
}
