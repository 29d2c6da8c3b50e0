namespace Vortex.Engine;

/// <summary>A ray-cast wheel: suspension and tyre forces pushed into the rigid body above it each physics step.</summary>
public sealed class WheelCollider : Component
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float SuspensionDistance { get; set; } = 0.3f;
    public float Spring { get; set; } = 35000f;
    public float Damper { get; set; } = 4500f;
    public float TargetPosition { get; set; } = 0.5f;
    public float Mass { get; set; } = 20f;
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;
    public float ForceAppPointDistance { get; set; }
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float SteerAngle { get; set; }
    public float Rpm { get; private set; }
    public bool IsGrounded { get; private set; }
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.TransformPoint(Center);
        rotation = Transform.Rotation;
    }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        return false;
    }
}
