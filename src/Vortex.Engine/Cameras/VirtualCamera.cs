namespace Vortex.Engine;

/// <summary>
/// A camera shot the main camera can take: placed by its <see cref="Body"/> relative to
/// <see cref="Follow"/>, aimed at <see cref="LookAt"/>. It is a candidate while its object is active
/// and it is enabled; the <see cref="CameraBrain"/> decides which candidate is shown.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    CameraBody? body;
    bool justWentLive;

    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }

    /// <summary>Decides between cameras that came live in the same frame: the higher one is shown.</summary>
    public int Priority { get; set; }

    public float FieldOfView { get; set; } = 60f;

    /// <summary>The placement on this object, if any.</summary>
    public CameraBody? Body => body is { IsDestroyed: false } ? body : body = GetComponent<CameraBody>();

    internal int LiveSinceFrame { get; private set; }
    internal long LiveOrder { get; private set; }

    internal CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView);

    protected internal override void OnEnable()
    {
        justWentLive = true;
        var cameras = Runtime.Current.GetSystem<CameraSystem>();
        LiveSinceFrame = Time.FrameCount;
        LiveOrder = cameras.NextLiveOrder();
        cameras.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current.FindSystem<CameraSystem>()?.Remove(this);

    /// <summary>Places and aims the camera for this frame, after everything it watches has moved.</summary>
    internal void UpdatePose(float deltaTime)
    {
        Body?.Place(this, deltaTime, snap: justWentLive);
        justWentLive = false;
        if (LookAt is not null) Transform.LookAt(LookAt.Position);
    }
}
