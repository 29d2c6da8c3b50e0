using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// The lit surface shader compiled for one <see cref="SurfaceShading"/>, with its uniform locations looked up
/// once. Scene values are handed over the first time a camera uses it and surface values only when they change.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    public readonly Shader Shader;
    readonly int baseColor, emission, glossiness, reflectionStrength, viewportSize;
    readonly int sunDirection, sunColor, ambientSky, ambientGround, cameraPosition, fogColor, fogRange;
    readonly int slots;
    readonly int lampPosition, lampColor, lampInverseRange, skyTop, skyHorizon, skyGround;
    readonly Vector3[] lampPositions;
    readonly Vector3[] lampColors;
    readonly float[] lampInverseRanges;
    readonly Light?[] lastLamps;
    bool lampsSet;
    int sceneVersion = -1;
    Material? lastMaterial;
    int lastMaterialVersion;
    float lastReflection = float.NaN;

    public LitProgram(SurfaceShading shading)
    {
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment(shading));
        slots = shading.Lamps;
        lampPositions = new Vector3[slots];
        lampColors = new Vector3[slots];
        lampInverseRanges = new float[slots];
        lastLamps = new Light?[slots];
        baseColor = Location("baseColor");
        emission = Location("emission");
        glossiness = Location("glossiness");
        reflectionStrength = Location("reflectionStrength");
        viewportSize = Location("viewportSize");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        cameraPosition = Location("cameraPosition");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        lampPosition = Location("lampPosition");
        lampColor = Location("lampColor");
        lampInverseRange = Location("lampInverseRange");
        skyTop = Location("skyTop");
        skyHorizon = Location("skyHorizon");
        skyGround = Location("skyGround");
        // The mirror image is bound as the material's second map.
        unsafe { Shader.Locs[(int)ShaderLocationIndex.MapSpecular] = Location("reflectionTexture"); }
    }

    int Location(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    /// <summary>Hands over what is the same for every surface the camera draws, unless this camera already did.</summary>
    public void UseScene(in LitScene scene)
    {
        if (scene.Version == sceneVersion) return;
        sceneVersion = scene.Version;
        Set(sunDirection, scene.SunDirection);
        Set(sunColor, scene.SunColor);
        Set(ambientSky, scene.AmbientSky);
        Set(ambientGround, scene.AmbientGround);
        Set(cameraPosition, scene.Eye);
        Set(viewportSize, scene.Viewport);
        Set(fogColor, scene.FogColor);
        Set(fogRange, scene.FogRange);
        Set(skyTop, scene.SkyTop);
        Set(skyHorizon, scene.SkyHorizon);
        Set(skyGround, scene.SkyGround);
        // Lamps move and mirrors change the lamp budget between cameras: hand them over afresh.
        lampsSet = false;
        lastMaterial = null;
    }

    public void SetSurface(Material material, float reflection)
    {
        if (ReferenceEquals(material, lastMaterial) && material.Version == lastMaterialVersion && reflection == lastReflection) return;
        lastMaterial = material;
        lastMaterialVersion = material.Version;
        lastReflection = reflection;
        Raylib_cs.Raylib.SetShaderValue(Shader, baseColor, material.Color.ToVector4(), ShaderUniformDataType.Vec4);
        Set(emission, GlMath.Rgb(material.Emission));
        Raylib_cs.Raylib.SetShaderValue(Shader, glossiness, material.Glossiness, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValue(Shader, reflectionStrength, reflection, ShaderUniformDataType.Float);
    }

    /// <summary>Hands the shader these lamps, unless it already has exactly them; slots left over stay dark.</summary>
    public void SetLamps(ReadOnlySpan<Light> lamps)
    {
        if (slots == 0) return;
        bool same = lampsSet;
        for (int i = 0; i < slots && same; i++) same = ReferenceEquals(i < lamps.Length ? lamps[i] : null, lastLamps[i]);
        if (same) return;
        lampsSet = true;
        for (int i = 0; i < slots; i++)
        {
            var lamp = i < lamps.Length ? lamps[i] : null;
            lastLamps[i] = lamp;
            lampPositions[i] = lamp?.Transform.Position ?? Vector3.Zero;
            lampColors[i] = lamp is null ? Vector3.Zero : GlMath.Rgb(lamp.Color) * lamp.Intensity;
            lampInverseRanges[i] = lamp is null ? 1f : 1f / MathF.Max(0.01f, lamp.Range);
        }
        Raylib_cs.Raylib.SetShaderValueV(Shader, lampPosition, lampPositions, ShaderUniformDataType.Vec3, slots);
        Raylib_cs.Raylib.SetShaderValueV(Shader, lampColor, lampColors, ShaderUniformDataType.Vec3, slots);
        Raylib_cs.Raylib.SetShaderValueV(Shader, lampInverseRange, lampInverseRanges, ShaderUniformDataType.Float, slots);
    }

    void Set(int location, Vector3 value) => Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    void Set(int location, Vector2 value) => Raylib_cs.Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
