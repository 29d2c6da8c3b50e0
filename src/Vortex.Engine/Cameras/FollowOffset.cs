namespace Vortex.Engine;

/// <summary>Keeps the camera at a fixed offset in the follow target's own frame, turning with it.</summary>
public sealed class FollowOffset : CameraBody
{
    /// <summary>Offset from the target in its local axes (right, up, forward).</summary>
    public Vector3 Offset { get; set; } = new(0f, 2f, -5f);

    /// <summary>Seconds of lag along the target's right, up and forward; 0 is rigid.</summary>
    public Vector3 Damping { get; set; }

    readonly CameraDamping lag = new();

    internal override void Place(VirtualCamera camera, float deltaTime, bool snap)
    {
        var target = camera.Follow;
        if (target is null) return;
        var frame = target.Rotation;
        var desired = target.Position + Vector3.Transform(Offset, frame);
        camera.Transform.Position = snap ? desired : lag.Approach(camera.Transform.Position, desired, frame, Damping, deltaTime);
    }
}
