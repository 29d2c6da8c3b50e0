namespace Vortex.Engine;

/// <summary>
/// An over-the-shoulder view: from the target, out to the shoulder, then back by the camera
/// distance, looking the way the target faces.
/// </summary>
public sealed class ThirdPersonFollow : CameraBody
{
    /// <summary>The shoulder point relative to the target, in its local axes (right, up, forward).</summary>
    public Vector3 ShoulderOffset { get; set; } = new(0f, 1.5f, 0f);

    /// <summary>How far behind the shoulder point the camera sits.</summary>
    public float CameraDistance { get; set; } = 5f;

    /// <summary>Seconds of lag along the target's right, up and forward; 0 is rigid.</summary>
    public Vector3 Damping { get; set; }

    readonly CameraDamping lag = new();

    internal override void Place(VirtualCamera camera, float deltaTime, bool snap)
    {
        var target = camera.Follow;
        if (target is null) return;
        var frame = target.Rotation;
        var desired = target.Position + Vector3.Transform(ShoulderOffset - Vector3.UnitZ * CameraDistance, frame);
        var position = snap ? desired : lag.Approach(camera.Transform.Position, desired, frame, Damping, deltaTime);
        camera.Transform.SetPositionAndRotation(position, frame);
    }
}
