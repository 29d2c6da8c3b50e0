namespace Vortex.Engine.Raylib;

/// <summary>One piece of an uploaded mesh: where its triangles start in the mesh's index buffer, how many indices they take, and the box around them in the mesh's own space.</summary>
internal readonly record struct GpuChunk(int FirstIndex, int IndexCount, Bounds Bounds);
