namespace Vortex.Engine;

/// <summary>
/// A view into the scene. Enabled cameras draw in ascending <see cref="Depth"/>, each showing the
/// renderers on the layers of its <see cref="CullingMask"/>, into its <see cref="TargetTexture"/> or the window.
/// </summary>
public class Camera : Behaviour
{
    static readonly List<Camera> enabledCameras = new();

    Matrix4x4? customView;
    Matrix4x4? customProjection;
    float? customAspect;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    /// <summary>Cameras draw in ascending depth; a higher depth draws over a lower one.</summary>
    public float Depth { get; set; }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    /// <summary>Bit n set: objects on layer n are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>Draw into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Reverses which side of a triangle counts as its front while set (mirrored views need it).</summary>
    public static bool InvertCulling { get; set; }

    /// <summary>The camera being drawn right now, or null between cameras.</summary>
    public static Camera? Current { get; internal set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;
    /// <summary>Width over height of the picture; settable so a mirror's square texture can keep its source camera's shape.</summary>
    public float Aspect
    {
        get => customAspect ?? PixelWidth / (float)PixelHeight;
        set => customAspect = value;
    }

    public void ResetAspect() => customAspect = null;

    /// <summary>How far this camera draws at the current quality level.</summary>
    public float DrawDistance => Math.Max(NearClipPlane * 2f, FarClipPlane * QualitySettings.DrawDistance);

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// World to eye space as GL has it: right-handed, the camera looking down −Z, X right, Y up. Turning
    /// the left-handed world into it flips Z, which leaves the picture the right way round. Row-vector
    /// convention (v × M), like every System.Numerics matrix. Settable for mirrored views.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            if (customView is { } view) return view;
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inverse);
            return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
        set => customView = value;
    }

    public void ResetWorldToCameraMatrix() => customView = null;

    /// <summary>Eye space to clip space, GL style (depth −1..1), out to <see cref="DrawDistance"/>. Settable for oblique mirror clipping.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => customProjection ?? Perspective(FieldOfView, Aspect, NearClipPlane, DrawDistance);
        set => customProjection = value;
    }

    public void ResetProjectionMatrix() => customProjection = null;

    /// <summary>The GL perspective projection in row-vector form.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Mathf.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>
    /// Where a world point lands on this camera's picture: X pixels from the left, Y pixels from the
    /// bottom, Z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), WorldToCameraMatrix * ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * PixelWidth, (clip.Y / w * 0.5f + 0.5f) * PixelHeight, clip.W);
    }

    /// <summary>Draws this camera now into its target (mirrors render their views by hand); does nothing without a window.</summary>
    public void Render() => GraphicsDevice.Current?.Render(this);

    /// <summary>The first enabled camera on an object tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in enabledCameras)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => enabledCameras;

    protected internal override void OnEnable() => enabledCameras.Add(this);
    protected internal override void OnDisable() => enabledCameras.Remove(this);
}
