using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortex.Engine;

/// <summary>
/// A body moved by the physics world; its colliders are on this object and its children. A dynamic body
/// writes its pose to the transform after each step; a kinematic one follows its transform (or
/// <see cref="MovePosition"/>) and pushes dynamic bodies out of the way.
/// </summary>
public sealed class Rigidbody : Component
{
    const float SnapDistance = 1e-4f;

    float mass = 1f, drag, angularDrag = 0.05f;
    bool isKinematic, useGravity = true;
    Vector3 velocity, angularVelocity;
    Vector3 explicitCenterOfMass;
    bool hasExplicitCenterOfMass;

    // Changes asked for since the last step, applied just before it.
    Vector3 pendingVelocity, pendingAngularImpulse;
    Vector3? moveTarget;
    Quaternion? rotationTarget;

    // Where a kinematic body must be at the end of the step.
    Vector3 kinematicCenter;
    Quaternion kinematicRotation;
    bool placedThisStep, glided;

    /// <summary>The world adds gravity at the start of a step only to a body it already moved the step before.</summary>
    bool fallsNextStep;
    float dampingStep = -1f;

    /// <summary>Metres a newly set centre of mass must differ by to count as a change.</summary>
    const float CenterOfMassNoise = 1e-4f;

    /// <summary>Kilograms; at least a tiny positive amount.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            float clamped = MathF.Max(value, 1e-4f);
            if (clamped == mass) return;
            mass = clamped;
            ShapesDirty = true;
        }
    }

    /// <summary>Centre of mass in local space; worked out from the colliders until it is set.</summary>
    public Vector3 CenterOfMass
    {
        get => hasExplicitCenterOfMass ? explicitCenterOfMass : Com;
        set
        {
            // A centre brought back from a marker's world position every step wobbles by float noise far from the
            // origin; only a real move is worth rebuilding the shapes and inertia for.
            if (hasExplicitCenterOfMass && Vector3.DistanceSquared(explicitCenterOfMass, value) < CenterOfMassNoise * CenterOfMassNoise) return;
            explicitCenterOfMass = value;
            hasExplicitCenterOfMass = true;
            ShapesDirty = true;
        }
    }

    public Vector3 WorldCenterOfMass => Body is null ? Transform.TransformPoint(CenterOfMass) : (Vector3)Body.Position;

    /// <summary>Metres per second in world space. A kinematic body reports how fast it was moved in the last step.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? velocity : isKinematic ? velocity : (Vector3)Body.Velocity;
        set
        {
            if (isKinematic) return;
            velocity = value;
            if (Body is not null) Body.Velocity = value;
        }
    }

    /// <summary>Radians per second about world axes; positive Y turns +Z towards +X.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null || isKinematic ? angularVelocity : (Vector3)Body.AngularVelocity;
        set
        {
            if (isKinematic) return;
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is null) return;
            fallsNextStep = false;
            if (!value) velocity = angularVelocity = Vector3.Zero;
            // Where a body that just stopped being dynamic is next put is a placement, not a move at some speed.
            else placedThisStep = true;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second: 0 keeps the velocity, larger values bleed it away.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0f, value); dampingStep = -1f; } }

    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0f, value); dampingStep = -1f; } }

    /// <summary>Pushes the body at its centre of mass; <paramref name="force"/> is in world axes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        pendingVelocity += VelocityChange(force, mode);
    }

    /// <summary>As <see cref="AddForce"/>, with <paramref name="force"/> in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Pushes the body at a world point, so it also turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        pendingVelocity += VelocityChange(force, mode);
        // Turning always follows the force that acts, so mass-free modes are scaled back up.
        var impulse = mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime,
            ForceMode.Acceleration => force * mass * Time.FixedDeltaTime,
            ForceMode.Impulse => force,
            _ => force * mass,
        };
        pendingAngularImpulse += Vector3.Cross(position - WorldCenterOfMass, impulse);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position) => moveTarget = position;

    public void MoveRotation(Quaternion rotation) => rotationTarget = Quaternion.Normalize(rotation);

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>How much a unit impulse along <paramref name="direction"/> at <paramref name="point"/> changes that point's speed.</summary>
    internal float InverseEffectiveMass(Vector3 point, Vector3 direction)
    {
        if (Body is null || isKinematic) return 0f;
        var arm = Vector3.Cross(point - (Vector3)Body.Position, direction);
        var inverseInertia = JitterInternals.InverseInertiaWorld(Body);
        Vector3 turned = JVector.Transform(arm, inverseInertia);
        return 1f / mass + Vector3.Dot(arm, turned);
    }

    Vector3 VelocityChange(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force / mass * Time.FixedDeltaTime,
        ForceMode.Acceleration => force * Time.FixedDeltaTime,
        ForceMode.Impulse => force / mass,
        _ => force,
    };

    // ---- Binding to the physics world, kept by PhysicsSystem ----

    internal PhysicsSystem? System { get; private set; }
    internal JRigidBody? Body { get; private set; }
    internal bool InWorld => Body is not null;
    internal readonly List<Collider> Colliders = new();
    internal bool ShapesDirty { get; set; } = true;

    /// <summary>Centre of mass in use, local space.</summary>
    internal Vector3 Com { get; private set; }

    /// <summary>Linear velocity as the step began, for the closing speed of new contacts.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    /// <summary>Suspension load of the grounded wheels this step; wheels share grip by it.</summary>
    internal float WheelLoad { get; set; }

    /// <summary>The rays this body's wheels look down this step.</summary>
    internal WheelReach WheelReach;

    int syncedVersion = -1;

    internal override void OnAttachedLive()
    {
        System = Runtime.Current.GetSystem<PhysicsSystem>();
        System.Register(this);
    }

    internal override void OnDetached() => System?.Unregister(this);

    /// <summary>Enters the world while the object is active and leaves it while it is not.</summary>
    internal void SyncMembership(PhysicsSystem system)
    {
        bool wanted = GameObject.ActiveInHierarchy && !IsDestroyed;
        if (wanted && Body is null) Enter(system);
        else if (!wanted && Body is not null) Leave(system);
    }

    void Enter(PhysicsSystem system)
    {
        Body = system.World.CreateRigidBody();
        Body.Tag = this;
        Body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = useGravity;
        Body.Position = Transform.Position;
        Body.Orientation = Transform.Rotation;
        if (!isKinematic)
        {
            Body.Velocity = velocity;
            Body.AngularVelocity = angularVelocity;
        }
        dampingStep = -1f;
        ShapesDirty = true;
        placedThisStep = true;
        fallsNextStep = false;
        system.Topology++;
    }

    internal void Leave(PhysicsSystem system)
    {
        if (Body is null) return;
        if (!isKinematic)
        {
            velocity = Body.Velocity;
            angularVelocity = Body.AngularVelocity;
        }
        foreach (var c in Colliders)
        {
            if (c.Shape is not null) system.Forget(c.Shape);
            c.Shape = null;
            c.Host = null;
        }
        Colliders.Clear();
        system.World.Remove(Body);
        Body = null;
        system.Topology++;
    }

    internal void Attach(Collider collider)
    {
        collider.Host = this;
        Colliders.Add(collider);
        ShapesDirty = true;
    }

    internal void Detach(Collider collider)
    {
        if (collider.Shape is not null)
        {
            System!.Forget(collider.Shape);
            Body?.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            collider.Shape = null;
        }
        collider.Host = null;
        Colliders.Remove(collider);
        ShapesDirty = true;
    }

    /// <summary>Rebuilds the shapes around the centre of mass and the mass and inertia from the solid ones.</summary>
    internal void RebuildShapes(PhysicsSystem system)
    {
        var body = Body!;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var old = Colliders[i].Shape;
            if (old is null) continue;
            system.Forget(old);
            body.RemoveShape(old, MassInertiaUpdateMode.Preserve);
            Colliders[i].Shape = null;
        }

        // A first pass around the transform's origin finds where the solid volume is centred.
        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.IsTrigger) continue;
            c.BuildShape(Transform, Vector3.Zero).CalculateMassInertia(out _, out var centre, out float v);
            weighted += (Vector3)centre * v;
            volume += v;
        }
        Com = hasExplicitCenterOfMass ? explicitCenterOfMass : volume > 0f ? weighted / volume : Vector3.Zero;

        var inertia = JSymmetricMatrix.Zero;
        float solidVolume = 0f;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            var shape = c.BuildShape(Transform, Com);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            system.Remember(shape);
            c.Shape = shape;
            c.MarkSynced();
            if (c.IsTrigger) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out float v);
            inertia += shapeInertia;
            solidVolume += v;
        }
        inertia = solidVolume > 0f ? inertia * (mass / solidVolume) : JSymmetricMatrix.Identity * mass;
        body.SetMassInertia(inertia, mass);
        PlaceBodyAtTransform();
        ShapesDirty = false;
    }

    void PlaceBodyAtTransform()
    {
        var rotation = Transform.Rotation;
        Body!.Position = Transform.Position + Vector3.Transform(Com, rotation);
        Body.Orientation = rotation;
        syncedVersion = Transform.Version;
    }

    /// <summary>Takes the transform and queued moves into the body before the step.</summary>
    internal void SyncMotion(float dt)
    {
        var body = Body!;
        if (dampingStep != dt)
        {
            body.Damping = (drag * dt / (1f + drag * dt), angularDrag * dt / (1f + angularDrag * dt));
            dampingStep = dt;
        }
        if (isKinematic) FollowTarget(body, dt);
        else if (moveTarget is not null || rotationTarget is not null || Transform.Version != syncedVersion)
        {
            // Something outside physics placed a dynamic body: it jumps there and keeps its velocity.
            var rotation = rotationTarget ?? Transform.Rotation;
            BodyPose.Set(body, (moveTarget ?? Transform.Position) + Vector3.Transform(Com, rotation), rotation);
            System!.Roster?.MarkMoved();
        }
        placedThisStep = false;
    }

    void FollowTarget(JRigidBody body, float dt)
    {
        var rotation = rotationTarget ?? Transform.Rotation;
        kinematicCenter = (moveTarget ?? Transform.Position) + Vector3.Transform(Com, rotation);
        kinematicRotation = rotation;
        if (placedThisStep)
        {
            velocity = angularVelocity = Vector3.Zero;
        }
        else
        {
            velocity = (kinematicCenter - (Vector3)body.Position) / dt;
            angularVelocity = TurnRate(body.Orientation, rotation, dt);
        }
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }

    /// <summary>The angular velocity that turns a body from one orientation to the next within a step.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Concatenate(Quaternion.Inverse(from), to);
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    /// <summary>Queued pushes become velocity just before the step.</summary>
    internal void ApplyPending()
    {
        var body = Body!;
        if (!isKinematic && (pendingVelocity != Vector3.Zero || pendingAngularImpulse != Vector3.Zero))
        {
            body.Velocity += pendingVelocity;
            var inverseInertia = JitterInternals.InverseInertiaWorld(body);
            body.AngularVelocity += JVector.Transform(pendingAngularImpulse, inverseInertia);
        }
        pendingVelocity = pendingAngularImpulse = Vector3.Zero;
        VelocityBeforeStep = isKinematic ? velocity : body.Velocity;
    }

    /// <summary>Where a kinematic body must be at the end of the step, its centre of mass and its turn.</summary>
    internal Vector3 KinematicCenter => kinematicCenter;
    internal Quaternion KinematicRotation => kinematicRotation;

    /// <summary>Whether the world would add gravity to this body at the start of the coming step.</summary>
    internal bool FallsNextStep => fallsNextStep;

    /// <summary>The body was moved in place of a world step, as the step would have moved it.</summary>
    internal void MarkGlided() => glided = true;

    /// <summary>False while the world has put the body to sleep.</summary>
    internal bool IsAwake => Body is { IsActive: true };

    /// <summary>
    /// Wakes a body the world put to sleep: pushes alone do not, so a parked car whose driver presses on has to.
    /// The world wakes it as its next step begins, so until then the body does not count as still.
    /// </summary>
    public void WakeUp()
    {
        if (Body is not { IsActive: false } body || isKinematic) return;
        body.SetActivationState(true);
        wakeAsked = true;
    }

    bool wakeAsked;

    /// <summary>Whether the body neither moves nor turns, once this step's pushes are in.</summary>
    internal bool IsStill => !wakeAsked && Body is { } body && body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero;

    /// <summary>
    /// After the step (or in its place, when <paramref name="stepped"/> is false): a dynamic body moves its
    /// transform; a kinematic one lands exactly on its target.
    /// </summary>
    internal void SyncOut(bool stepped)
    {
        var body = Body!;
        if (stepped) wakeAsked = false;
        if (isKinematic)
        {
            // In place of a solver step the body was put exactly on its target; only the solver may have missed it.
            if (stepped && (Vector3.DistanceSquared(body.Position, kinematicCenter) > SnapDistance * SnapDistance
                || MathF.Abs(Quaternion.Dot(body.Orientation, kinematicRotation)) < 1f - 1e-8f))
                BodyPose.Set(body, kinematicCenter, kinematicRotation);
            if (moveTarget is null && rotationTarget is null) return;
            Transform.SetPositionAndRotation(kinematicCenter - Vector3.Transform(Com, kinematicRotation), kinematicRotation);
        }
        else
        {
            // Without a step or a glide the body is still where it was placed; only a move asked for reaches the transform.
            bool moved = (stepped || glided) && body.IsActive;
            glided = false;
            fallsNextStep = useGravity && body.IsActive;
            if (!moved && moveTarget is null && rotationTarget is null) return;
            Quaternion rotation = body.Orientation;
            Transform.SetPositionAndRotation((Vector3)body.Position - Vector3.Transform(Com, rotation), rotation);
        }
        moveTarget = null;
        rotationTarget = null;
        syncedVersion = Transform.Version;
        for (int i = 0; i < Colliders.Count; i++) Colliders[i].MarkSynced();
    }
}
