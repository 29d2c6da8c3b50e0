namespace Vortex.Engine;

/// <summary>
/// Sits on the main camera and shows the chosen virtual camera through it: position, rotation and
/// field of view. When the choice changes it eases from what was on screen to the new camera over
/// <see cref="DefaultBlend"/> seconds of scaled time, so a paused game also holds a blend.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    // Frame times summed in floats miss a round total by a few ulps; a blend that close is done.
    const float FrameTimeRounding = 1e-5f;

    Camera? output;
    VirtualCamera? blendFromCamera;
    CameraPose blendFrom, shown;
    float blendSeconds, blendElapsed;

    /// <summary>Length of the next blend in seconds; 0 cuts. Changing it leaves a blend under way alone.</summary>
    public float DefaultBlend { get; set; } = 2f;

    /// <summary>The virtual camera being shown or blended to.</summary>
    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending { get; private set; }

    protected internal override void OnEnable() => Runtime.Current.GetSystem<CameraSystem>().Add(this);
    protected internal override void OnDisable() => Runtime.Current.FindSystem<CameraSystem>()?.Remove(this);

    internal void Drive(CameraSystem cameras, float deltaTime)
    {
        var chosen = cameras.Chosen;
        if (chosen != ActiveCamera) Switch(chosen, cameras);
        if (ActiveCamera is null) return;

        var pose = ActiveCamera.Pose;
        if (IsBlending)
        {
            // The camera blended from keeps moving while it stays live; once gone it is frozen where it was last seen.
            if (blendFromCamera is not null && cameras.IsLive(blendFromCamera)) blendFrom = blendFromCamera.Pose;
            else blendFromCamera = null;
            blendElapsed += deltaTime;
            if (blendElapsed >= blendSeconds - FrameTimeRounding) IsBlending = false;
            else pose = CameraPose.Blend(blendFrom, pose, EaseInOut(blendElapsed / blendSeconds));
        }
        Show(pose);
    }

    void Switch(VirtualCamera? chosen, CameraSystem cameras)
    {
        var previous = ActiveCamera;
        ActiveCamera = chosen;
        if (chosen is null || previous is null || DefaultBlend <= 0f)
        {
            IsBlending = false;
            return;
        }
        // A blend interrupted by another switch starts from what is on screen, not from either camera.
        blendFromCamera = !IsBlending && cameras.IsLive(previous) ? previous : null;
        blendFrom = shown;
        blendSeconds = DefaultBlend;
        blendElapsed = 0f;
        IsBlending = true;
    }

    void Show(CameraPose pose)
    {
        shown = pose;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        output = output is { IsDestroyed: false } ? output : GetComponent<Camera>();
        if (output is not null) output.FieldOfView = pose.FieldOfView;
    }

    static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
