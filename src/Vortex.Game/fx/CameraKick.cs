using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Offsets laid over whichever virtual camera the brain shows, for clips to animate: a wider field of
/// view, a camera pulled further back. The brain writes the main camera from the virtual camera every
/// frame, so a kick has to live on the virtual camera. Only the change since the last frame is written,
/// so the camera's own values stay its own and several kicks add up.
/// </summary>
public class CameraKick : Behaviour
{
    /// <summary>Degrees added to the field of view.</summary>
    public float FieldOfView;
    /// <summary>Units added to a third-person camera's distance.</summary>
    public float Distance;

    CameraBrain? brain;
    VirtualCamera? kicked;
    float appliedFieldOfView, appliedDistance;

    protected override void Start() => brain = GetComponentInParent<CameraBrain>();

    protected override void LateUpdate()
    {
        var shown = brain?.ActiveCamera;
        if (shown != kicked)
        {
            Apply(-appliedFieldOfView, -appliedDistance);
            kicked = shown;
            appliedFieldOfView = appliedDistance = 0f;
        }
        Apply(FieldOfView - appliedFieldOfView, Distance - appliedDistance);
        appliedFieldOfView = FieldOfView;
        appliedDistance = Distance;
    }

    protected override void OnDisable()
    {
        Apply(-appliedFieldOfView, -appliedDistance);
        appliedFieldOfView = appliedDistance = 0f;
    }

    void Apply(float fieldOfView, float distance)
    {
        if (kicked is not { IsDestroyed: false } camera) return;
        if (fieldOfView != 0f) camera.FieldOfView += fieldOfView;
        if (distance != 0f && camera.GetComponent<ThirdPersonFollow>() is { } body) body.CameraDistance += distance;
    }
}
