using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// The lit surface shader compiled for one <see cref="SurfaceShading"/>, with its uniform locations looked up
/// once. Scene values are handed over the first time a camera uses it and surface values only when they change,
/// always while the program is in use (see <see cref="SurfaceBinder"/>).
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    readonly int baseColor, emission, glossiness, reflectionStrength, inverseViewportSize;
    readonly int sunDirection, sunColor, ambientSky, ambientGround, cameraPosition, fogColor, fogRamp;
    readonly int slots;
    readonly int modelViewProjection, model, normalMatrix;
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
        var (vertex, fragment) = ShaderSources.Lit(shading);
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        slots = shading.Lamps;
        lampPositions = new Vector3[slots];
        lampColors = new Vector3[slots];
        lampInverseRanges = new float[slots];
        lastLamps = new Light?[slots];
        modelViewProjection = Location("mvp");
        model = Location("matModel");
        normalMatrix = Location("matNormal");
        baseColor = Location("baseColor");
        emission = Location("emission");
        glossiness = Location("glossiness");
        reflectionStrength = Location("reflectionStrength");
        inverseViewportSize = Location("inverseViewportSize");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        cameraPosition = Location("cameraPosition");
        fogColor = Location("fogColor");
        fogRamp = Location("fogRamp");
        lampPosition = Location("lampPosition");
        lampColor = Location("lampColor");
        lampInverseRange = Location("lampInverseRange");
        skyTop = Location("skyTop");
        skyHorizon = Location("skyHorizon");
        skyGround = Location("skyGround");
        // The surface's texture is read from unit 0 and the mirror image from unit 1.
        Raylib_cs.Raylib.SetShaderValue(Shader, Location("texture0"), 0, ShaderUniformDataType.Sampler2D);
        Raylib_cs.Raylib.SetShaderValue(Shader, Location("reflectionTexture"), 1, ShaderUniformDataType.Sampler2D);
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
        Set(inverseViewportSize, Vector2.One / scene.Viewport);
        Set(fogColor, scene.FogColor);
        Set(fogRamp, scene.FogRamp);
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
        var color = material.Color.ToVector4();
        Rlgl.SetUniform(baseColor, &color, (int)ShaderUniformDataType.Vec4, 1);
        Set(emission, GlMath.Rgb(material.Emission));
        Set(glossiness, material.Glossiness);
        Set(reflectionStrength, reflection);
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
        fixed (Vector3* positions = lampPositions) Rlgl.SetUniform(lampPosition, positions, (int)ShaderUniformDataType.Vec3, slots);
        fixed (Vector3* colors = lampColors) Rlgl.SetUniform(lampColor, colors, (int)ShaderUniformDataType.Vec3, slots);
        fixed (float* ranges = lampInverseRanges) Rlgl.SetUniform(lampInverseRange, ranges, (int)ShaderUniformDataType.Float, slots);
    }

    /// <summary>Hands over where this draw's mesh is; the program must be in use.</summary>
    public void SetMatrices(in Matrix4x4 toWorld, in Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(modelViewProjection, GlMath.ToGl(toWorld * viewProjection));
        Rlgl.SetUniformMatrix(model, GlMath.ToGl(toWorld));
        // Normals go through the inverse transpose, so scaled objects keep them square to their faces.
        Matrix4x4.Invert(toWorld, out var inverse);
        Rlgl.SetUniformMatrix(normalMatrix, inverse);
    }

    // Uniforms go to the program in use: the caller makes this one current before handing anything over.
    static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    static void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);
}
