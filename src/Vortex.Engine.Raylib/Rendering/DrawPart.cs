namespace Vortex.Engine.Raylib;

/// <summary>One piece of a visible renderer's mesh to draw this camera, with its box in the world.</summary>
internal readonly record struct DrawPart(int Renderer, int Chunk, Bounds Bounds);
