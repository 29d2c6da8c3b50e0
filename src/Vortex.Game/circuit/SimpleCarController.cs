using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A bare keyboard car for trying a car on a track without the race around it: front-wheel drive and
/// steering, brakes on all four wheels while Space is held, the wheel meshes following their wheels.
/// </summary>
public class SimpleCarController : Behaviour
{
    public float horizontalInput, verticalInput;
    public float currentSteerAngle, currentbreakForce;
    public bool isBreaking;
    public Rigidbody? rb;
    /// <summary>The nearest point of a spline, for tools that want it; the car itself does not use it.</summary>
    public SplineProjector? projector;
    public float motorForce = 1500f, breakForce = 3000f, maxSteerAngle = 30f;
    public WheelCollider? frontLeftWheelCollider, frontRightWheelCollider, rearLeftWheelCollider, rearRightWheelCollider;
    public Transform? frontLeftWheelTransform, frontRightWheelTransform, rearLeftWheelTransform, rearRightWheelTransform;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        projector = GetComponent<SplineProjector>();
    }

    protected override void FixedUpdate()
    {
        horizontalInput = Input.GetAxis("Horizontal");
        verticalInput = Input.GetAxis("Vertical");
        isBreaking = Input.GetKey(KeyCode.Space);

        if (frontLeftWheelCollider is not null) frontLeftWheelCollider.MotorTorque = verticalInput * motorForce;
        if (frontRightWheelCollider is not null) frontRightWheelCollider.MotorTorque = verticalInput * motorForce;
        currentbreakForce = isBreaking ? breakForce : 0f;
        foreach (var wheel in new[] { frontRightWheelCollider, frontLeftWheelCollider, rearLeftWheelCollider, rearRightWheelCollider })
            if (wheel is not null) wheel.BrakeTorque = currentbreakForce;
        currentSteerAngle = maxSteerAngle * horizontalInput;
        if (frontLeftWheelCollider is not null) frontLeftWheelCollider.SteerAngle = currentSteerAngle;
        if (frontRightWheelCollider is not null) frontRightWheelCollider.SteerAngle = currentSteerAngle;

        Follow(frontLeftWheelCollider, frontLeftWheelTransform);
        Follow(frontRightWheelCollider, frontRightWheelTransform);
        Follow(rearRightWheelCollider, rearRightWheelTransform);
        Follow(rearLeftWheelCollider, rearLeftWheelTransform);
    }

    static void Follow(WheelCollider? wheel, Transform? mesh)
    {
        if (wheel is null || mesh is null) return;
        wheel.GetWorldPose(out var position, out var rotation);
        mesh.Rotation = rotation;
        mesh.Position = position;
    }
}
