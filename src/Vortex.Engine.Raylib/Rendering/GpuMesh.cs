namespace Vortex.Engine.Raylib;

/// <summary>
/// A mesh as uploaded to the graphics card, with the version it was made from: all of its vertices in one buffer and
/// its triangles piece by piece, so pieces in view that follow one another in the buffer draw as one.
/// </summary>
internal sealed class GpuMesh(Vortex.Engine.Mesh owner)
{
    public readonly WeakReference<Vortex.Engine.Mesh> Owner = new(owner);
    public readonly List<GpuChunk> Chunks = new(1);
    public Raylib_cs.Mesh Native;
    public int Version = -1;
    /// <summary>Set when the mesh cannot be drawn; reported once, retried when the mesh changes.</summary>
    public bool Broken;
}
