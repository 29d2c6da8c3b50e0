namespace Vortex.Engine.Raylib;

/// <summary>Conversions from the engine's row-vector System.Numerics matrices to the column form raylib and GLSL read.</summary>
internal static class GlMath
{
    public static Matrix4x4 ToGl(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>RGBA bytes packed in memory order for a vertex colour buffer.</summary>
    public static uint Pack(Color c) =>
        GpuResources.ToByte(c.r) | (uint)GpuResources.ToByte(c.g) << 8 | (uint)GpuResources.ToByte(c.b) << 16 | (uint)GpuResources.ToByte(c.a) << 24;
}
