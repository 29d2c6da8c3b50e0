using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Turns a flat surface (a wet road, a glossy floor) into a mirror: whenever a camera is about to draw it, the scene is
/// drawn again through a camera mirrored about the surface's plane into a small texture, with its near plane laid on
/// the surface so nothing under it shows, and the texture goes to the surface's material to blend in. Mirrors are
/// drawn at the High quality levels only; below them the material is told to stay plain.
/// </summary>
public class GroundReflection : Behaviour
{
    /// <summary>The quality level from which surfaces mirror the scene; lower levels fall back to <see cref="WaterMode.Simple"/>.</summary>
    public const int MirrorsFromQualityLevel = 3;

    const int HiddenLayer = 4;

    public WaterMode m_WaterMode = WaterMode.Refractive;
    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;
    public int m_ReflectLayers = -1;
    public int m_RefractLayers = -1;

    /// <summary>Set while any surface draws its auxiliary views, so that no mirror is drawn inside another.</summary>
    public static bool s_InsideWater { get; private set; }

    static int nextId;

    readonly Dictionary<Camera, Camera> m_ReflectionCameras = new();
    readonly Dictionary<Camera, Camera> m_RefractionCameras = new();
    readonly int id = ++nextId;
    RenderTexture? m_ReflectionTexture, m_RefractionTexture;
    WaterMode m_HardwareWaterSupport = WaterMode.Refractive;
    int m_OldReflectionTextureSize, m_OldRefractionTextureSize;
    MeshRenderer? surface;

    /// <summary>
    /// Makes <paramref name="surface"/> (an object with a mesh renderer) a mirror blended in at <paramref name="strength"/>:
    /// its material is marked as taking a reflection, and the object goes to the layer mirrors leave out of their own image.
    /// </summary>
    public static GroundReflection AddTo(GameObject surface, float strength)
    {
        var material = surface.GetComponent<MeshRenderer>()?.Material ?? throw new ArgumentException($"'{surface.Name}' has no material to mirror in", nameof(surface));
        material.SetOverrideTag("WATERMODE", "Reflective");
        material.SetFloat("_ReflectionStrength", strength);
        surface.Layer = HiddenLayer;
        return surface.AddComponent<GroundReflection>();
    }

    /// <summary>The reflection texture the material shows, once a camera has drawn the surface.</summary>
    public RenderTexture? ReflectionTexture => m_ReflectionTexture;

    protected override void OnEnable()
    {
        surface = GetComponent<MeshRenderer>();
        if (surface is not null) surface.WillRender += OnWillRenderObject;
    }

    protected override void OnDisable()
    {
        if (surface is not null) surface.WillRender -= OnWillRenderObject;
        m_ReflectionTexture?.Release();
        m_RefractionTexture?.Release();
        m_ReflectionTexture = m_RefractionTexture = null;
        m_OldReflectionTextureSize = m_OldRefractionTextureSize = 0;
        foreach (var camera in m_ReflectionCameras.Values) Destroy(camera.GameObject);
        foreach (var camera in m_RefractionCameras.Values) Destroy(camera.GameObject);
        m_ReflectionCameras.Clear();
        m_RefractionCameras.Clear();
    }

    /// <summary>The wave values move every frame whether or not a camera draws the surface.</summary>
    protected override void Update()
    {
        if (surface?.Material is not { } material) return;
        float s = material.GetFloat("_WaveScale");
        var speed = material.GetVector("WaveSpeed");
        var scale4 = new Vector4(s, s, 0.4f * s, 0.45f * s);
        double t = Time.TimeSinceLevelLoad / 20.0;
        var offset = new Vector4(
            (float)Math.IEEERemainder(speed.X * scale4.X * t, 1.0), (float)Math.IEEERemainder(speed.Y * scale4.Y * t, 1.0),
            (float)Math.IEEERemainder(speed.Z * scale4.Z * t, 1.0), (float)Math.IEEERemainder(speed.W * scale4.W * t, 1.0));
        material.SetVector("_WaveOffset", offset);
        material.SetVector("_WaveScale4", scale4);
        var size = surface.WorldBounds.Size;
        material.SetMatrix("_WaveMatrix", Matrix4x4.CreateScale(size.X * scale4.X, size.Z * scale4.Y, 1f) * Matrix4x4.CreateTranslation(offset.X, offset.Y, 0f));
        material.SetMatrix("_WaveMatrix2", Matrix4x4.CreateScale(size.X * scale4.Z, size.Z * scale4.W, 1f) * Matrix4x4.CreateTranslation(offset.Z, offset.W, 0f));
    }

    void OnWillRenderObject(Camera camera)
    {
        if (!IsActiveAndEnabled || surface is not { Enabled: true, Material: { } material } || s_InsideWater) return;
        s_InsideWater = true;
        try
        {
            var mode = EffectiveMode(material);
            var position = Transform.Position;
            var normal = Transform.Up;
            int pixelLights = QualitySettings.PixelLightCount;
            if (m_DisablePixelLights) QualitySettings.PixelLightCount = 0;
            if (mode >= WaterMode.Reflective) RenderReflection(camera, material, position, normal);
            if (mode >= WaterMode.Refractive) RenderRefraction(camera, material, position, normal);
            if (m_DisablePixelLights) QualitySettings.PixelLightCount = pixelLights;
            SetKeywords(material, mode);
        }
        finally
        {
            s_InsideWater = false;
        }
    }

    /// <summary>The lower of the asked-for level, what the material supports, and what the quality level allows.</summary>
    WaterMode EffectiveMode(Material material)
    {
        m_HardwareWaterSupport = material.GetTag("WATERMODE") switch
        {
            "Refractive" => WaterMode.Refractive,
            "Reflective" => WaterMode.Reflective,
            _ => WaterMode.Simple,
        };
        if (QualitySettings.Level < MirrorsFromQualityLevel) return WaterMode.Simple;
        return (WaterMode)Math.Min((int)m_WaterMode, (int)m_HardwareWaterSupport);
    }

    void RenderReflection(Camera camera, Material material, Vector3 position, Vector3 normal)
    {
        var mirror = AuxiliaryCamera(camera, m_ReflectionCameras, "Water Refl Camera id");
        m_ReflectionTexture = Target(m_ReflectionTexture, ref m_OldReflectionTextureSize, "__WaterReflection");
        CopySettings(camera, mirror);
        float d = -Vector3.Dot(normal, position) - m_ClipPlaneOffset;
        var reflection = MirrorMath.Reflection(normal, d);
        mirror.WorldToCameraMatrix = reflection * camera.WorldToCameraMatrix;
        var clipPlane = MirrorMath.CameraSpacePlane(mirror.WorldToCameraMatrix, position, normal, 1f, m_ClipPlaneOffset);
        mirror.ProjectionMatrix = MirrorMath.ObliqueProjection(camera.ProjectionMatrix, clipPlane);
        mirror.CullingMask = m_ReflectLayers & ~(1 << HiddenLayer);
        mirror.TargetTexture = m_ReflectionTexture;
        // A mirrored view turns every triangle's winding round.
        bool inverted = Camera.InvertCulling;
        Camera.InvertCulling = !inverted;
        var eye = camera.Transform.Position;
        var angles = camera.Transform.EulerAngles;
        mirror.Transform.Position = Vector3.Transform(eye, reflection);
        mirror.Transform.EulerAngles = new Vector3(-angles.X, angles.Y, angles.Z);
        mirror.Render();
        mirror.Transform.Position = eye;
        Camera.InvertCulling = inverted;
        material.SetTexture("_ReflectionTex", m_ReflectionTexture);
    }

    void RenderRefraction(Camera camera, Material material, Vector3 position, Vector3 normal)
    {
        var see = AuxiliaryCamera(camera, m_RefractionCameras, "Water Refr Camera id");
        m_RefractionTexture = Target(m_RefractionTexture, ref m_OldRefractionTextureSize, "__WaterRefraction");
        CopySettings(camera, see);
        see.WorldToCameraMatrix = camera.WorldToCameraMatrix;
        var clipPlane = MirrorMath.CameraSpacePlane(see.WorldToCameraMatrix, position, normal, -1f, m_ClipPlaneOffset);
        see.ProjectionMatrix = MirrorMath.ObliqueProjection(camera.ProjectionMatrix, clipPlane);
        see.CullingMask = m_RefractLayers & ~(1 << HiddenLayer);
        see.TargetTexture = m_RefractionTexture;
        see.Transform.Position = camera.Transform.Position;
        see.Transform.Rotation = camera.Transform.Rotation;
        see.Render();
        material.SetTexture("_RefractionTex", m_RefractionTexture);
    }

    /// <summary>The square target of <see cref="m_TextureSize"/>, made again when that size has changed.</summary>
    RenderTexture Target(RenderTexture? current, ref int madeSize, string name)
    {
        if (current is not null && madeSize == m_TextureSize) return current;
        current?.Release();
        madeSize = m_TextureSize;
        return new RenderTexture(m_TextureSize, m_TextureSize, 16, name + id);
    }

    /// <summary>The auxiliary camera kept for <paramref name="camera"/>: switched off, since it is drawn by hand.</summary>
    Camera AuxiliaryCamera(Camera camera, Dictionary<Camera, Camera> cameras, string name)
    {
        if (cameras.TryGetValue(camera, out var auxiliary) && !auxiliary.IsDestroyed) return auxiliary;
        var holder = new GameObject(name + id + " for " + camera.GameObject.Name);
        holder.Transform.Position = Transform.Position;
        holder.Transform.Rotation = Transform.Rotation;
        auxiliary = holder.AddComponent<Camera>();
        auxiliary.Enabled = false;
        cameras[camera] = auxiliary;
        return auxiliary;
    }

    static void CopySettings(Camera source, Camera auxiliary)
    {
        auxiliary.ClearFlags = source.ClearFlags;
        auxiliary.BackgroundColor = source.BackgroundColor;
        auxiliary.FarClipPlane = source.FarClipPlane;
        auxiliary.NearClipPlane = source.NearClipPlane;
        auxiliary.FieldOfView = source.FieldOfView;
        // The square texture keeps the picture's shape, since the material looks it up where the surface is on screen.
        auxiliary.Aspect = source.Aspect;
    }

    static void SetKeywords(Material material, WaterMode mode)
    {
        material.DisableKeyword("WATER_SIMPLE");
        material.DisableKeyword("WATER_REFLECTIVE");
        material.DisableKeyword("WATER_REFRACTIVE");
        material.EnableKeyword(mode switch
        {
            WaterMode.Refractive => "WATER_REFRACTIVE",
            WaterMode.Reflective => "WATER_REFLECTIVE",
            _ => "WATER_SIMPLE",
        });
    }
}
