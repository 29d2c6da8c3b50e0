/*
 * Scales float colour channels to raylib's bytes, clamping overshoot: 1.2 becomes 255.
 */
namespace Vortex.Engine.Raylib;

internal static class UiColors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
