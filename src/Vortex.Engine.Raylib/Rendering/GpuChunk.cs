namespace Vortex.Engine.Raylib;

/// <summary>One uploaded piece of a mesh and the box around it in the mesh's own space.</summary>
internal readonly record struct GpuChunk(Raylib_cs.Mesh Native, Bounds Bounds);
