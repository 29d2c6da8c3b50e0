using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>One variant of the lit surface shader (textured or not) with its uniform locations looked up once.</summary>
internal sealed class LitProgram : IDisposable
{
    public readonly Shader Shader;
    readonly int baseColor, emission, glossiness, unlit, reflectionStrength, viewportSize;
    readonly int sunDirection, sunColor, ambientSky, ambientGround, cameraPosition, fogColor, fogRange;
    readonly int lampCount, lampPosition, lampColor, lampRange, skyTop, skyHorizon, skyGround;
    readonly Vector3[] lampPositions = new Vector3[ShaderSources.MaxLamps];
    readonly Vector3[] lampColors = new Vector3[ShaderSources.MaxLamps];
    readonly float[] lampRanges = new float[ShaderSources.MaxLamps];
    readonly Light[] lastLamps = new Light[ShaderSources.MaxLamps];
    int lastLampCount = -1;

    public unsafe LitProgram(bool textured)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment(textured));
        baseColor = Location("baseColor");
        emission = Location("emission");
        glossiness = Location("glossiness");
        unlit = Location("unlit");
        reflectionStrength = Location("reflectionStrength");
        viewportSize = Location("viewportSize");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        cameraPosition = Location("cameraPosition");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        lampCount = Location("lampCount");
        lampPosition = Location("lampPosition");
        lampColor = Location("lampColor");
        lampRange = Location("lampRange");
        skyTop = Location("skyTop");
        skyHorizon = Location("skyHorizon");
        skyGround = Location("skyGround");
        // The mirror image is bound as the material's second map.
        Shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Location("reflectionTexture");
    }

    int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    /// <summary>Sets what is the same for every surface a camera draws.</summary>
    public void SetScene(Vector3 camera, Vector2 viewport, Light? sun)
    {
        lastLampCount = -1;
        var sunDir = sun is null ? -Vector3.UnitY : sun.Transform.Forward;
        var sunRgb = sun is null ? Vector3.Zero : GlMath.Rgb(sun.Color) * sun.Intensity;
        Set(sunDirection, Vector3.Normalize(sunDir));
        Set(sunColor, sunRgb);
        Set(ambientSky, GlMath.Rgb(RenderSettings.AmbientColor));
        Set(ambientGround, GlMath.Rgb(RenderSettings.AmbientGroundColor));
        Set(cameraPosition, camera);
        Raylib_cs.Raylib.SetShaderValue(Shader, viewportSize, viewport, ShaderUniformDataType.Vec2);
        Set(fogColor, GlMath.Rgb(RenderSettings.FogColor));
        var range = RenderSettings.Fog ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : new Vector2(1e9f, 2e9f);
        Raylib_cs.Raylib.SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
        Set(skyTop, GlMath.Rgb(RenderSettings.SkyTop));
        Set(skyHorizon, GlMath.Rgb(RenderSettings.SkyHorizon));
        Set(skyGround, GlMath.Rgb(RenderSettings.SkyGround));
    }

    public void SetSurface(Material material, float reflection)
    {
        Raylib_cs.Raylib.SetShaderValue(Shader, baseColor, material.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Set(emission, GlMath.Rgb(material.Emission));
        Raylib_cs.Raylib.SetShaderValue(Shader, glossiness, material.Glossiness, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(Shader, unlit, material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(Shader, reflectionStrength, reflection, ShaderUniformDataType.Float);
    }

    /// <summary>Hands the shader these lamps, unless it already has exactly them.</summary>
    public void SetLamps(ReadOnlySpan<Light> lamps)
    {
        if (lamps.Length == lastLampCount)
        {
            bool same = true;
            for (int i = 0; i < lamps.Length && same; i++) same = ReferenceEquals(lamps[i], lastLamps[i]);
            if (same) return;
        }
        lamps.CopyTo(lastLamps);
        lastLampCount = lamps.Length;
        for (int i = 0; i < lamps.Length; i++)
        {
            lampPositions[i] = lamps[i].Transform.Position;
            lampColors[i] = GlMath.Rgb(lamps[i].Color) * lamps[i].Intensity;
            lampRanges[i] = MathF.Max(0.01f, lamps[i].Range);
        }
        Raylib_cs.Raylib.SetShaderValue(Shader, lampCount, lamps.Length, ShaderUniformDataType.Int);
        if (lamps.Length == 0) return;
        Raylib_cs.Raylib.SetShaderValueV(Shader, lampPosition, lampPositions, ShaderUniformDataType.Vec3, lamps.Length);
        Raylib_cs.Raylib.SetShaderValueV(Shader, lampColor, lampColors, ShaderUniformDataType.Vec3, lamps.Length);
        Raylib_cs.Raylib.SetShaderValueV(Shader, lampRange, lampRanges, ShaderUniformDataType.Float, lamps.Length);
    }

    void Set(int location, Vector3 value) => Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
