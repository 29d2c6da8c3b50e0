namespace Vortex.Engine;

/// <summary>Part of a mesh drawn on its own: three indices into the mesh's vertices per triangle, and the box around them.</summary>
public readonly record struct MeshChunk(int[] Triangles, Bounds Bounds);
