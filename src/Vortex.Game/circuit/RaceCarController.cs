using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A circuit car on four ray-cast wheels: an engine with a torque curve through an automatic gearbox to all
/// four wheels, brakes and a handbrake, steering that narrows with speed, anti-roll bars, downforce, a top
/// speed it will not be pushed past, a boost that adds thrust and lights the boost flames, and a hand that
/// puts it back on its wheels when it ends up on its roof or side. The player's car takes its inputs from
/// its <see cref="DriverInput"/>; a car with <see cref="externalController"/> set is driven by whoever
/// writes its inputs (the AI driver).
/// </summary>
public class RaceCarController : Behaviour
{
    public const float BoostingInput = 1.7f;
    const float KmhPerMs = 3.6f;
    // Seconds on its roof or side, nearly at rest, before the car is put back on its wheels.
    const float RolledSeconds = 1.5f;
    // Metres per second a driven wheel may spin past the road before traction control backs off; km/h in reverse.
    const float TractionSlip = 1.2f, ReverseLimit = 30f;

    public WheelCollider? FrontLeftWheelCollider, FrontRightWheelCollider, RearLeftWheelCollider, RearRightWheelCollider;
    public Transform? FrontLeftWheelTransform, FrontRightWheelTransform, RearLeftWheelTransform, RearRightWheelTransform;
    public GameObject[] boostFlames = [];

    /// <summary>Top speed in km/h; <c>GetCarUpgrades</c> raises it for engine and gearbox levels.</summary>
    public float maxspeed = 160f;
    /// <summary>Peak engine torque, newton-metres, and the revs it spins between.</summary>
    public float engineTorque = 300f;
    public float minEngineRPM = 1000f, maxEngineRPM = 7000f;
    public TorqueCurve engineTorqueCurve = TorqueCurve.Road();
    /// <summary>Overall ratio (gearbox times final drive) of each forward gear, first gear first.</summary>
    public float[] gearRatio = [12f, 8f, 6f, 4.8f, 4f];
    public float reverseRatio = 12f;
    /// <summary>Share of the engine's torque sent to the front axle; the rest goes to the rear.</summary>
    public float frontTorqueShare = 0.4f;
    /// <summary>Revs, as shares of the limit, above which the box shifts up and below which it shifts down.</summary>
    public float upshiftAt = 0.92f, downshiftAt = 0.5f;
    /// <summary>Seconds a shift cuts the drive.</summary>
    public float shiftTime = 0.2f;

    /// <summary>Steer angle at a standstill and at top speed, degrees.</summary>
    public float steerAngle = 34f, highspeedsteerAngle = 7f;
    /// <summary>Newton-metres per wheel at full brake and on the rear wheels at full handbrake.</summary>
    public float brakeTorque = 1400f, handbrakeTorque = 4000f;
    /// <summary>Newtons per whole difference of suspension travel between the two wheels of an axle.</summary>
    public float antiRoll = 9000f;
    /// <summary>Newtons pressing down per (m/s)² of speed.</summary>
    public float downforce = 1f;
    /// <summary>Metres per second² of extra thrust at a boost input of 1.7, and the top speed's rise then.</summary>
    public float boostThrust = 6f, boostTopSpeedGain = 0.18f;

    // Inputs: 0..1 except steering, -1..1.
    public float gasInput, brakeInput, steerInput, handbrakeInput;
    /// <summary>1 normally, 1.7 while boosting.</summary>
    public float boostInput = 1f;
    /// <summary>The car listens to its inputs; without control it holds its brakes.</summary>
    public bool canControl;
    /// <summary>Inputs are written from outside (the AI driver) instead of read from <see cref="DriverInput"/>.</summary>
    public bool externalController;
    /// <summary>The player's car, taken when controls are enabled.</summary>
    public RaceCarController? player;

    /// <summary>1-based forward gear; -1 while reversing.</summary>
    public int currentGear = 1;
    public float engineRPM;
    /// <summary>Speed along the car's heading, km/h; negative backwards.</summary>
    public float speed;

    public Rigidbody? rigid;
    DriverInput? driver;
    WheelCollider[] wheels = [];
    Transform?[] wheelMeshes = [];
    float shiftLeft, rolledFor, frontGrip = 1f, rearGrip = 1f;

    public bool IsBoosting => boostInput > 1f;
    public bool IsShifting => shiftLeft > 0f;

    // The rig wires the wheels after adding the component, so they are gathered once it starts.
    protected override void Start()
    {
        rigid ??= GetComponent<Rigidbody>();
        driver = GetComponent<DriverInput>();
        wheels = [.. new[] { FrontLeftWheelCollider, FrontRightWheelCollider, RearLeftWheelCollider, RearRightWheelCollider }.OfType<WheelCollider>()];
        wheelMeshes = [FrontLeftWheelTransform, FrontRightWheelTransform, RearLeftWheelTransform, RearRightWheelTransform];
        SetFlames(false);
    }

    protected override void Update()
    {
        if (externalController || driver is null) return;
        gasInput = driver.Gas;
        brakeInput = driver.Brake;
        steerInput = driver.Steer;
        handbrakeInput = driver.Handbrake;
    }

    protected override void FixedUpdate()
    {
        if (rigid is null || wheels.Length < 4) return;
        shiftLeft -= Time.FixedDeltaTime;
        var velocity = rigid.Velocity;
        float forwardSpeed = Vector3.Dot(velocity, Transform.Forward);
        speed = forwardSpeed * KmhPerMs;

        float gas = canControl ? Math.Clamp(gasInput, 0f, 1f) : 0f;
        float brake = canControl ? Math.Clamp(brakeInput, 0f, 1f) : 0f;
        float handbrake = canControl ? Math.Clamp(handbrakeInput, 0f, 1f) : 0f;
        float steer = canControl ? Math.Clamp(steerInput, -1f, 1f) : 0f;

        // Holding the brake at a standstill selects reverse; gas takes it out again.
        if (currentGear > 0 && brake > 0.1f && gas < 0.1f && speed < 2f) currentGear = -1;
        else if (currentGear < 0 && gas > 0.1f && speed > -2f) currentGear = 1;
        bool reversing = currentGear < 0;
        float drive = reversing ? brake : gas;
        float stopping = reversing ? gas : brake;

        if (drive > 0f || steer != 0f || handbrake > 0f) rigid.WakeUp();
        Steer(steer, MathF.Abs(speed));
        Drive(drive, forwardSpeed);
        Brake(canControl ? stopping : 1f, handbrake);
        Stabilise(velocity);
        if (IsBoosting && gas > 0f && AnyGrounded())
            rigid.AddForce(Transform.Forward * (rigid.Mass * boostThrust * (boostInput - 1f) / (BoostingInput - 1f) * gas));
        RightIfRolled(velocity);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < wheels.Length && i < wheelMeshes.Length; i++)
        {
            if (wheelMeshes[i] is not { } mesh) continue;
            wheels[i].GetWorldPose(out var position, out var rotation);
            mesh.SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>The top speed the engine is allowed to push to now, km/h.</summary>
    public float SpeedLimit => maxspeed * (1f + boostTopSpeedGain * (boostInput - 1f) / (BoostingInput - 1f));

    void Steer(float steer, float absoluteSpeed)
    {
        float atSpeed = Math.Clamp(absoluteSpeed / MathF.Max(1f, maxspeed), 0f, 1f);
        float angle = steer * (steerAngle + (highspeedsteerAngle - steerAngle) * atSpeed);
        FrontLeftWheelCollider!.SteerAngle = angle;
        FrontRightWheelCollider!.SteerAngle = angle;
    }

    void Drive(float throttle, float forwardSpeed)
    {
        float ratio = currentGear < 0 ? reverseRatio : gearRatio[Math.Clamp(currentGear - 1, 0, gearRatio.Length - 1)];
        // The revs follow the road speed as through a slipping clutch: a spinning wheel neither revs the engine
        // nor talks the gearbox into a higher gear.
        float roadRpm = MathF.Abs(forwardSpeed) / (MathF.Tau * FrontLeftWheelCollider!.Radius) * 60f;
        engineRPM = Math.Clamp(roadRpm * ratio, minEngineRPM, maxEngineRPM);
        if (currentGear > 0) ShiftIfDue();

        float torque = engineTorque * engineTorqueCurve.Evaluate(engineRPM / maxEngineRPM) * throttle * ratio;
        bool pastLimit = MathF.Abs(forwardSpeed) * KmhPerMs >= (currentGear < 0 ? ReverseLimit : SpeedLimit);
        if (IsShifting || pastLimit || roadRpm * ratio > maxEngineRPM) torque = 0f;
        float sign = currentGear < 0 ? -1f : 1f;
        frontGrip = TractionShare(frontGrip, FrontLeftWheelCollider!, FrontRightWheelCollider!, forwardSpeed * sign);
        rearGrip = TractionShare(rearGrip, RearLeftWheelCollider!, RearRightWheelCollider!, forwardSpeed * sign);
        float front = torque * frontTorqueShare / 2f * sign * frontGrip, rear = torque * (1f - frontTorqueShare) / 2f * sign * rearGrip;
        FrontLeftWheelCollider!.MotorTorque = FrontRightWheelCollider!.MotorTorque = front;
        RearLeftWheelCollider!.MotorTorque = RearRightWheelCollider!.MotorTorque = rear;
    }

    /// <summary>
    /// Traction control: the share of drive an axle keeps. It backs off while a wheel spins faster than the
    /// road runs under it and feeds the drive back once the tyres bite again.
    /// </summary>
    static float TractionShare(float share, WheelCollider left, WheelCollider right, float roadSpeed)
    {
        float Spin(WheelCollider wheel) => wheel.Rpm * MathF.Tau / 60f * wheel.Radius * MathF.Sign(roadSpeed == 0f ? 1f : roadSpeed) - MathF.Abs(roadSpeed);
        float spin = MathF.Max(Spin(left), Spin(right));
        return spin > TractionSlip ? MathF.Max(0.2f, share * 0.85f) : MathF.Min(1f, share + 0.05f);
    }

    void ShiftIfDue()
    {
        if (IsShifting) return;
        float share = engineRPM / maxEngineRPM;
        if (share > upshiftAt && currentGear < gearRatio.Length) Shift(currentGear + 1);
        else if (share < downshiftAt && currentGear > 1 && engineRPM * gearRatio[currentGear - 2] / gearRatio[currentGear - 1] < upshiftAt * maxEngineRPM * 0.95f)
            Shift(currentGear - 1);
    }

    void Shift(int gear)
    {
        currentGear = gear;
        shiftLeft = shiftTime;
    }

    void Brake(float brake, float handbrake)
    {
        float front = brake * brakeTorque;
        float rear = MathF.Max(brake * brakeTorque * 0.8f, handbrake * handbrakeTorque);
        FrontLeftWheelCollider!.BrakeTorque = FrontRightWheelCollider!.BrakeTorque = front;
        RearLeftWheelCollider!.BrakeTorque = RearRightWheelCollider!.BrakeTorque = rear;
    }

    /// <summary>Anti-roll bars on both axles and downforce that grows with the square of speed.</summary>
    void Stabilise(Vector3 velocity)
    {
        AntiRoll(FrontLeftWheelCollider!, FrontRightWheelCollider!);
        AntiRoll(RearLeftWheelCollider!, RearRightWheelCollider!);
        if (AnyGrounded()) rigid!.AddForce(-Transform.Up * (downforce * velocity.LengthSquared()));
    }

    void AntiRoll(WheelCollider left, WheelCollider right)
    {
        float force = (Extension(left) - Extension(right)) * antiRoll;
        if (left.IsGrounded) rigid!.AddForceAtPosition(left.Transform.Up * -force, left.Transform.Position);
        if (right.IsGrounded) rigid!.AddForceAtPosition(right.Transform.Up * force, right.Transform.Position);
    }

    /// <summary>How far down its travel a wheel hangs: 0 fully compressed, 1 fully extended.</summary>
    static float Extension(WheelCollider wheel)
    {
        if (!wheel.IsGrounded || wheel.SuspensionDistance <= 0f) return 1f;
        var top = wheel.Transform.TransformPoint(wheel.Center);
        float scale = MathF.Max(1e-4f, MathF.Abs(wheel.Transform.LossyScale.Y));
        return Math.Clamp(Vector3.Dot(top - wheel.GetWorldPosition(), wheel.Transform.Up) / scale / wheel.SuspensionDistance, 0f, 1f);
    }

    bool AnyGrounded()
    {
        foreach (var wheel in wheels) if (wheel.IsGrounded) return true;
        return false;
    }

    /// <summary>A car left on its roof or side, all but still, is lifted and set back on its wheels facing the way it pointed.</summary>
    void RightIfRolled(Vector3 velocity)
    {
        bool rolled = Vector3.Dot(Transform.Up, Vector3.UnitY) < 0.5f && velocity.Length() < 3f;
        rolledFor = rolled ? rolledFor + Time.FixedDeltaTime : 0f;
        if (rolledFor < RolledSeconds) return;
        rolledFor = 0f;
        var heading = Transform.Forward with { Y = 0f };
        if (heading.LengthSquared() < 1e-4f) heading = Vector3.Transform(Vector3.UnitY, Transform.Rotation) with { Y = 0f };
        if (heading.LengthSquared() < 1e-4f) heading = Vector3.UnitZ;
        Transform.SetPositionAndRotation(Transform.Position + Vector3.UnitY * 1.2f, Quaternion.LookRotation(Vector3.Normalize(heading)));
        rigid!.Velocity = Vector3.Zero;
        rigid.AngularVelocity = Vector3.Zero;
        rigid.WakeUp();
    }

    /// <summary>The car starts listening to its inputs, and takes the player's car as its player.</summary>
    public virtual void EnableControls()
    {
        player = GameObject.FindWithTag("Player")?.GetComponent<RaceCarController>();
        canControl = true;
    }

    public virtual void DisableControls() => canControl = false;

    public virtual void boosting()
    {
        boostInput = BoostingInput;
        SetFlames(true);
        MainCameraRoot()?.SendMessage("BoostingEffect");
    }

    public virtual void Noboosting()
    {
        boostInput = 1f;
        Log.Info("NoBoosting");
        SetFlames(false);
        MainCameraRoot()?.SendMessage("NoBoostingEffect");
    }

    void SetFlames(bool on)
    {
        foreach (var flame in boostFlames) flame?.SetActive(on);
    }

    static GameObject? MainCameraRoot() => Camera.Main?.Transform.Root.GameObject;
}
