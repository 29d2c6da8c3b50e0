namespace Vortex.Engine;

/// <summary>
/// Orbits the follow target on a circle of <see cref="Radius"/> at a height the player drags
/// between limits, always looking at the target. The axis values are this frame's drag, set by
/// whoever reads the input; the camera only consumes them.
/// </summary>
public sealed class FreeLookCamera : CameraBody
{
    float height = 2f;

    /// <summary>This frame's horizontal drag: positive orbits clockwise seen from above.</summary>
    public float XAxis { get; set; }

    /// <summary>This frame's vertical drag: positive raises the camera.</summary>
    public float YAxis { get; set; }

    /// <summary>Degrees of orbit per unit of <see cref="XAxis"/>.</summary>
    public float XSpeed { get; set; } = 3f;

    /// <summary>World units of height per unit of <see cref="YAxis"/>.</summary>
    public float YSpeed { get; set; } = 0.05f;

    /// <summary>Horizontal distance from the target.</summary>
    public float Radius { get; set; } = 5f;

    public float MinHeight { get; set; } = 0.5f;
    public float MaxHeight { get; set; } = 4f;

    /// <summary>Where on the circle the camera is, in degrees; 0 is behind the target along world -Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Height above the target, kept within the limits.</summary>
    public float Height
    {
        get => height;
        set => height = Math.Clamp(value, MinHeight, MaxHeight);
    }

    internal override void Place(VirtualCamera camera, float deltaTime, bool snap)
    {
        var target = camera.Follow;
        if (target is null) return;
        Yaw = Mathf.WrapAngle(Yaw + XAxis * XSpeed);
        Height += YAxis * YSpeed;
        var centre = target.Position;
        var position = centre + Vector3.Transform(new Vector3(0f, Height, -Radius), Quaternion.Euler(0f, Yaw, 0f));
        camera.Transform.SetPositionAndRotation(position, Quaternion.LookRotation(centre - position));
    }
}
