namespace Vortex.Engine.Raylib;

/// <summary>What every lit surface a camera draws shares: its eye, the sun, ambient light, fog and sky, read once per camera.</summary>
internal readonly record struct LitScene(
    int Version, Vector3 Eye, Vector2 Viewport, Vector3 SunDirection, Vector3 SunColor, Vector3 AmbientSky, Vector3 AmbientGround,
    Vector3 FogColor, Vector2 FogRange, Vector3 SkyTop, Vector3 SkyHorizon, Vector3 SkyGround)
{
    public static LitScene Capture(int version, Vector3 eye, Vector2 viewport, Light? sun) => new(
        version, eye, viewport,
        Vector3.Normalize(sun is null ? -Vector3.UnitY : sun.Transform.Forward),
        sun is null ? Vector3.Zero : GlMath.Rgb(sun.Color) * sun.Intensity,
        GlMath.Rgb(RenderSettings.AmbientColor),
        GlMath.Rgb(RenderSettings.AmbientGroundColor),
        GlMath.Rgb(RenderSettings.FogColor),
        RenderSettings.Fog ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : new Vector2(1e9f, 2e9f),
        GlMath.Rgb(RenderSettings.SkyTop),
        GlMath.Rgb(RenderSettings.SkyHorizon),
        GlMath.Rgb(RenderSettings.SkyGround));

    /// <summary>Fog as a line in the distance from the eye: fog = clamp(distance * X - Y, 0, 1), so each pixel pays one multiply-add.</summary>
    public Vector2 FogRamp
    {
        get
        {
            float scale = 1f / MathF.Max(FogRange.Y - FogRange.X, 1e-3f);
            return new Vector2(scale, FogRange.X * scale);
        }
    }
}
