namespace Vortex.Engine.Raylib;

/// <summary>
/// What one draw covers of a visible renderer's mesh, in the detail chosen for it: a run of its pieces that follow one
/// another in the mesh's index buffer, the box around them in the world, and the box that picks the lamps lighting them.
/// </summary>
internal readonly record struct DrawPart(int Renderer, Mesh Mesh, int FirstChunk, int ChunkCount, Bounds Bounds, Bounds LampBounds);
