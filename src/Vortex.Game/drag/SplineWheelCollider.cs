using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Tunes one physics wheel of a car on its entry drive and, every frame, sets the visible wheel on the
/// ground under it (or hanging at full travel), spun by the wheel's revolutions and turned by its steering.
/// </summary>
public class SplineWheelCollider : Behaviour
{
    public Rigidbody? rigid;
    WheelCollider? physicsWheel;
    public Transform? wheelModel;
    public CarSplineController? carController;
    public WheelFrictionCurve forwardFrictionCurve = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve sidewaysFrictionCurve = WheelFrictionCurve.DefaultSideways;
    public float orgForwardStiffness = 1f;
    public float orgSidewaysStiffness = 1f;
    public float wheelRotation;

    // The turn the mesh was last given, what it was made of and what it became under the mesh's parent. A wheel that
    // neither spins nor steers on a car holding its heading would make the very same turn again every frame.
    float madeRoll, madeSteer;
    Quaternion madeFrame, madeAbove, madeLocal;
    bool madeTurn;

    /// <summary>The physics wheel on this object, found on first use.</summary>
    public WheelCollider? wheelCollider
    {
        get => physicsWheel ??= GetComponent<WheelCollider>();
        set => physicsWheel = value;
    }

    /// <summary>Each wheel weighs this fraction of the car.</summary>
    const float WheelsPerCarMass = 15f;
    const float DegreesPerRevolutionPerMinute = 360f / 60f;

    protected override void Awake()
    {
        carController = GetComponentInParent<CarSplineController>();
        rigid = carController?.GetComponent<Rigidbody>();
        var wheel = wheelCollider;
        if (wheel is null) return;
        if (rigid is not null) wheel.Mass = rigid.Mass / WheelsPerCarMass;
        forwardFrictionCurve = SetFrictionCurves(forwardFrictionCurve, 0.25f, 1f, 0.8f, 0.5f);
        sidewaysFrictionCurve = SetFrictionCurves(sidewaysFrictionCurve, 0.4f, 1f, 0.5f, 0.75f);
        wheel.ForceAppPointDistance = Math.Clamp(wheel.ForceAppPointDistance, 0.1f, 1f);
        orgForwardStiffness = forwardFrictionCurve.Stiffness;
        orgSidewaysStiffness = sidewaysFrictionCurve.Stiffness;
        wheel.ForwardFriction = forwardFrictionCurve;
        wheel.SidewaysFriction = sidewaysFrictionCurve;
    }

    /// <summary>A copy of <paramref name="curve"/> with a new shape; its stiffness is the scene's and stays.</summary>
    public WheelFrictionCurve SetFrictionCurves(WheelFrictionCurve curve, float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue) =>
        curve with { ExtremumSlip = extremumSlip, ExtremumValue = extremumValue, AsymptoteSlip = asymptoteSlip, AsymptoteValue = asymptoteValue };

    protected override void Update() => WheelAlign();

    public void WheelAlign()
    {
        if (wheelModel is null)
        {
            var car = carController?.GameObject ?? Transform.Root.GameObject;
            Log.Error($"{GameObject.Name} wheel of the {car.Name} is missing wheel model. This wheel is disabled");
            Enabled = false;
            return;
        }
        var wheel = wheelCollider;
        if (wheel is null) return;
        // Where the physics wheel's last step found the ground, kept at the suspension's reach below the wheel as it
        // stands now: a cast of its own every frame would find the same road and bring the whole world in line first.
        var position = wheel.GetWorldPosition(out var frameRotation);

        wheelRotation += wheel.Rpm * DegreesPerRevolutionPerMinute * Time.DeltaTime;
        float steer = wheel.SteerAngle;
        var above = wheelModel.Parent?.Rotation ?? Quaternion.Identity;
        if (madeTurn && SameBits.Of(wheelRotation, madeRoll) && SameBits.Of(steer, madeSteer) && SameBits.Of(frameRotation, madeFrame)
            && SameBits.Of(above, madeAbove) && SameBits.Of(wheelModel.LocalRotation, madeLocal))
        {
            wheelModel.Position = position;
            return;
        }
        // The roll takes the rotation's raw z component as if it were degrees; it stays a hair off upright.
        wheelModel.SetPositionAndRotation(position, frameRotation * Quaternion.Euler(wheelRotation, steer, frameRotation.Z));
        (madeRoll, madeSteer, madeFrame, madeAbove, madeLocal, madeTurn) = (wheelRotation, steer, frameRotation, above, wheelModel.LocalRotation, true);
    }
}
