namespace Vortex.Engine;

/// <summary>The scene's light and air: ambient light, distance fog and the colours of the gradient sky.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light from above; surfaces facing down get <see cref="AmbientGroundColor"/> instead, with a blend between.</summary>
    public static Color AmbientColor { get; set; } = new(0.45f, 0.5f, 0.6f);
    public static Color AmbientGroundColor { get; set; } = new(0.25f, 0.23f, 0.2f);

    public static bool Fog { get; set; } = true;
    public static Color FogColor { get; set; } = new(0.7f, 0.78f, 0.86f);
    /// <summary>Distance from the camera where fog begins, in world units.</summary>
    public static float FogStart { get; set; } = 60f;
    /// <summary>Distance where the fog colour has covered everything.</summary>
    public static float FogEnd { get; set; } = 400f;

    public static Color SkyTop { get; set; } = new(0.22f, 0.42f, 0.75f);
    public static Color SkyHorizon { get; set; } = new(0.72f, 0.8f, 0.9f);
    public static Color SkyGround { get; set; } = new(0.35f, 0.36f, 0.36f);

    /// <summary>Back to the defaults above, for a scene that sets only some of them.</summary>
    public static void Reset()
    {
        AmbientColor = new(0.45f, 0.5f, 0.6f);
        AmbientGroundColor = new(0.25f, 0.23f, 0.2f);
        Fog = true;
        FogColor = new(0.7f, 0.78f, 0.86f);
        FogStart = 60f;
        FogEnd = 400f;
        SkyTop = new(0.22f, 0.42f, 0.75f);
        SkyHorizon = new(0.72f, 0.8f, 0.9f);
        SkyGround = new(0.35f, 0.36f, 0.36f);
    }
}
