namespace Vortex.Engine.Raylib;

/// <summary>One piece of a visible renderer's mesh to draw this camera, in the detail chosen for it, with its box in the world.</summary>
internal readonly record struct DrawPart(int Renderer, Mesh Mesh, int Chunk, Bounds Bounds);
