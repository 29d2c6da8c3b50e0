using System.Runtime.CompilerServices;

namespace Vortex.Engine;

/// <summary>
/// A ray-cast wheel on a child of a vehicle's rigid body. Each physics step it looks for ground straight
/// below its centre along the object's down axis, and pushes the body with the suspension (spring and
/// damper) and the tyre's grip along and across its rolling direction. <see cref="Center"/> is the
/// wheel centre with the suspension fully compressed; the wheel hangs up to
/// <see cref="SuspensionDistance"/> below it.
/// </summary>
public sealed class WheelCollider : Component
{
    // Below this speed slip is measured against it, so a vehicle at rest still grips.
    const float SlipReferenceSpeed = 1f;

    float angularVelocity, spinDegrees, extension;
    WheelHit groundHit;
    Rigidbody? body;
    int resolvedTopology = -1;
    PhysicsSystem? system;

    // The wheel's world rotation and the turns it was made of: while the vehicle keeps its heading its turn stays to
    // the bit, and every look at the wheel (each step's ray, each frame's mesh) would normalise the same product again.
    Quaternion frameLocal, frameAbove, frameMade;
    Vector3 frameUp;
    bool frameKnown;

    // Found by the aiming and suspension passes and used by the grip pass of the same step.
    float load, radiusWorld, scale, travel;
    Vector3 up, centre;
    bool aimed;
    Quaternion frame;
    Rigidbody? groundBody;

    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newtons per metre of suspension compression past the target position.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Newtons per metre per second of suspension travel.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Where along its travel the spring rests: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>Kilograms of the wheel itself; it sets how quickly torque spins it.</summary>
    public float Mass { get; set; } = 20f;

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Height above the contact point where suspension and tyre forces act; higher makes the body roll less.</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Newton-metres driving the wheel; positive rolls the vehicle along the wheel's forward axis.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton-metres slowing the wheel's spin, whichever way it turns.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Revolutions per minute; positive rolls forward.</summary>
    public float Rpm => angularVelocity * 60f / (2f * MathF.PI);

    public bool IsGrounded { get; private set; }

    public Rigidbody? AttachedRigidbody => body ?? GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Where the wheel is drawn: down its suspension travel, steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = GetWorldPosition(out var frame);
        rotation = Quaternion.Concatenate(Quaternion.Euler(spinDegrees, SteerAngle, 0f), frame);
    }

    /// <summary>Where <see cref="GetWorldPose"/> puts the wheel, for a mesh that takes its turn from elsewhere.</summary>
    public Vector3 GetWorldPosition() => GetWorldPosition(out _);

    /// <summary>As <see cref="GetWorldPosition()"/>, also giving the world rotation of the wheel's object it hangs along.</summary>
    public Vector3 GetWorldPosition(out Quaternion frame)
    {
        var t = Transform;
        frame = WorldRotation(t);
        return t.TransformPoint(Center) - frameUp * (extension * Scale());
    }

    /// <summary>
    /// The object's world rotation, leaving its up axis in <see cref="frameUp"/>: a vector handed back through a
    /// local is read back wider than it was written, and the read waits for the write to land.
    /// </summary>
    Quaternion WorldRotation(Transform t)
    {
        var parent = t.Parent;
        if (parent is null)
        {
            var rotation = t.Rotation;
            frameUp = Vector3.Transform(Vector3.UnitY, rotation);
            frameKnown = false;
            return rotation;
        }
        var local = t.LocalRotation;
        var above = parent.Rotation;
        if (!frameKnown || !SameBits.Of(local, frameLocal) || !SameBits.Of(above, frameAbove))
        {
            frameLocal = local;
            frameAbove = above;
            frameMade = t.Rotation;
            frameUp = Vector3.Transform(Vector3.UnitY, frameMade);
            frameKnown = true;
        }
        return frameMade;
    }

    /// <summary>The ground under the wheel in the last step; false while it hangs in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return IsGrounded;
    }

    internal override void OnAttachedLive()
    {
        extension = SuspensionDistance;
        system = Runtime.Current.GetSystem<PhysicsSystem>();
        system.Register(this);
    }

    internal override void OnDetached() => system?.Unregister(this);

    /// <summary>All wheels find their ground first, so each knows its share of its body's load when it grips.</summary>
    internal static void Simulate(List<WheelCollider> wheels, PhysicsSystem system, float dt)
    {
        for (int i = 0; i < wheels.Count; i++) wheels[i].FindBody(system);
        for (int i = 0; i < wheels.Count; i++) wheels[i].Aim();
        for (int i = 0; i < wheels.Count; i++) wheels[i].Suspend(system);
        for (int i = 0; i < wheels.Count; i++) wheels[i].Grip(dt);
    }

    void FindBody(PhysicsSystem system)
    {
        if (resolvedTopology != system.Topology || body is { InWorld: false })
        {
            var found = GameObject.GetComponentInParent<Rigidbody>();
            body = found is { InWorld: true } ? found : null;
            resolvedTopology = system.Topology;
        }
        if (body is null) return;
        body.WheelLoad = 0f;
        body.WheelReach.Clear();
    }

    float Scale() => MathF.Abs(Transform.LossyScale.Y);

    float Inertia(float radius) => MathF.Max(0.5f * Mass * radius * radius, 1e-4f);

    /// <summary>Where this step's ray starts and how far down it looks; its body hears of it, to rule out all its wheels' rays at once.</summary>
    void Aim()
    {
        IsGrounded = false;
        load = 0f;
        scale = Scale();
        radiusWorld = Radius * scale;
        aimed = body is not null && GameObject.ActiveInHierarchy;
        if (!aimed) return;

        var t = Transform;
        travel = SuspensionDistance * scale;
        frame = WorldRotation(t);
        up = frameUp;
        centre = t.TransformPoint(Center);
        body!.WheelReach.Add(centre, centre - up * (travel + radiusWorld));
    }

    void Suspend(PhysicsSystem system)
    {
        if (!aimed) return;
        var body = this.body!;
        int mask = system.Layers.CollidesWithMask(GameObject.Layer);
        if ((system.Roster is { } roster && !body.WheelReach.MayStrike(roster, body)) || !system.RaycastInStep(centre, -up, out var hit, travel + radiusWorld, mask, body))
        {
            extension = SuspensionDistance;
            return;
        }
        Land(hit, travel, body);
    }

    /// <summary>
    /// The suspension on the ground <paramref name="hit"/> found. Kept out of the look itself, whose frame stays
    /// small for the wheels that hang in the air most steps.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    void Land(in RaycastHit hit, float travel, Rigidbody body)
    {
        float reach = Math.Clamp(hit.Distance - radiusWorld, 0f, travel);
        extension = scale > 0f ? reach / scale : 0f;
        groundBody = hit.Collider.Host is { IsKinematic: false } dynamicGround ? dynamicGround : null;
        var slipVelocity = body.GetPointVelocity(hit.Point) - (hit.Collider.Host?.GetPointVelocity(hit.Point) ?? Vector3.Zero);
        float restReach = travel * (1f - Math.Clamp(TargetPosition, 0f, 1f));
        load = MathF.Max(0f, Spring * (restReach - reach) - Damper * Vector3.Dot(slipVelocity, up));
        body.WheelLoad += load;
        IsGrounded = true;
        groundHit = new WheelHit(hit.Collider, hit.Point, hit.Normal, Vector3.Zero, Vector3.Zero, load, 0f, 0f);
    }

    void Grip(float dt)
    {
        float inertia = Inertia(radiusWorld);
        angularVelocity += MotorTorque / inertia * dt;
        if (!IsGrounded || body is null)
        {
            Brake(inertia, dt);
            spinDegrees = (spinDegrees + angularVelocity * dt * Mathf.Rad2Deg) % 360f;
            return;
        }

        var hit = groundHit;
        var normal = hit.Normal;
        var steered = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Mathf.Deg2Rad), frame);
        var forward = Vector3.Transform(Vector3.UnitZ, steered);
        forward = SafeNormalize(forward - normal * Vector3.Dot(forward, normal), Vector3.Transform(Vector3.UnitZ, steered));
        var sideways = Vector3.Cross(normal, forward);
        var slipVelocity = body.GetPointVelocity(hit.Point) - (hit.Collider.Host?.GetPointVelocity(hit.Point) ?? Vector3.Zero);
        float alongSpeed = Vector3.Dot(slipVelocity, forward);
        float acrossSpeed = Vector3.Dot(slipVelocity, sideways);
        float reference = MathF.Max(MathF.Abs(alongSpeed), SlipReferenceSpeed);

        // This wheel moves its share of the body, by load, so four wheels together stop a slide once, not four
        // times. A kinematic body gives way to nothing: its wheels just roll with the ground.
        float share = body.WheelLoad > 0f ? load / body.WheelLoad : 0f;
        float giveForward = share > 0f ? body.InverseEffectiveMass(hit.Point, forward) / share : 0f;
        float giveSideways = share > 0f ? body.InverseEffectiveMass(hit.Point, sideways) / share : 0f;

        // Speeds are matched within the step if the tyre can give that much; past its peak it slides.
        float rollSlip = angularVelocity * radiusWorld - alongSpeed;
        var (forwardForce, forwardSlip) = TyreForce(ForwardFriction, rollSlip, dt * (radiusWorld * radiusWorld / inertia + giveForward), reference);
        var (sidewaysForce, sidewaysSlip) = TyreForce(SidewaysFriction, -acrossSpeed, dt * giveSideways, reference);

        angularVelocity -= forwardForce * radiusWorld / inertia * dt;
        Brake(inertia, dt);
        spinDegrees = (spinDegrees + angularVelocity * dt * Mathf.Rad2Deg) % 360f;

        var force = up * load + forward * forwardForce + sideways * sidewaysForce;
        var at = hit.Point + up * (ForceAppPointDistance * scale);
        body.AddForceAtPosition(force, at);
        groundBody?.AddForceAtPosition(-force, hit.Point);
        groundHit = hit with { ForwardDir = forward, SidewaysDir = sideways, ForwardSlip = forwardSlip, SidewaysSlip = sidewaysSlip };
    }

    /// <summary>
    /// The grip force that cancels <paramref name="slipSpeed"/>, or, when that is more than the tyre's peak,
    /// the sliding force read off the curve past its extremum. <paramref name="compliance"/> is the slip
    /// speed one newton removes within the step.
    /// </summary>
    (float force, float slip) TyreForce(WheelFrictionCurve curve, float slipSpeed, float compliance, float reference)
    {
        if (compliance <= 0f || load <= 0f) return (0f, 0f);
        float needed = slipSpeed / compliance;
        float peak = curve.ExtremumValue * curve.Stiffness * load;
        if (MathF.Abs(needed) <= peak)
            return (needed, peak > 0f ? needed / peak * curve.ExtremumSlip : 0f);
        float sign = MathF.Sign(slipSpeed);
        float excess = (MathF.Abs(slipSpeed) - peak * compliance) / reference;
        float slip = curve.ExtremumSlip + excess;
        return (sign * curve.Evaluate(slip) * load, sign * slip);
    }

    void Brake(float inertia, float dt)
    {
        float slowdown = MathF.Max(0f, BrakeTorque) / inertia * dt;
        angularVelocity = MathF.Abs(angularVelocity) <= slowdown ? 0f : angularVelocity - MathF.Sign(angularVelocity) * slowdown;
    }

    static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;
}
