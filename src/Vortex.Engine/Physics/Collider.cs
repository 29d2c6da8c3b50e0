using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Vortex.Engine;

/// <summary>
/// A shape that takes part in contacts, triggers and ray casts. Without a <see cref="Rigidbody"/> on its
/// object or a parent it is static and follows its transform.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;
    bool isTrigger;
    Vector3 center;

    /// <summary>A trigger reports what enters and leaves it and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; MarkShapeChanged(); } }
    }

    /// <summary>A disabled collider leaves the world at the next step; what it was touching or inside hears it leave.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The body that carries this collider: the nearest rigid body on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => Host ?? GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; MarkShapeChanged(); } }
    }

    /// <summary>The convex shape in the collider's own axes, already scaled.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Turns the shape's own axes onto the collider's (a capsule lying along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Size or offset changed: the physics shape is rebuilt before the next step.</summary>
    protected void MarkShapeChanged() => shapeVersion++;

    int shapeVersion;

    // ---- Binding to the physics world, kept by PhysicsSystem ----

    internal int Id { get; } = Interlocked.Increment(ref nextId);
    internal PhysicsSystem? System { get; private set; }

    /// <summary>The shape in the world, or null while the collider takes no part.</summary>
    internal ColliderShape? Shape { get; set; }

    /// <summary>The rigid body carrying the shape; null for a static collider.</summary>
    internal Rigidbody? Host { get; set; }

    JRigidBody? staticBody;
    RigidBodyShape? cachedShape;
    Vector3 cachedScale;
    int cachedShapeVersion = -1;
    int syncedVersion = -1, syncedTopology = -1;
    int versionOnHost, syncedReparentings = -1;

    /// <summary>The object keeps its own activity until the next hierarchy change, so asking it each step is cheap.</summary>
    internal bool WantsPart => Enabled && GameObject.ActiveInHierarchy;

    internal override void OnAttachedLive()
    {
        System = Runtime.Current.GetSystem<PhysicsSystem>();
        System.Register(this);
    }

    internal override void OnDetached() => System?.Unregister(this);

    /// <summary>Joins, leaves or follows the world as the object and its parents changed since the last step.</summary>
    internal void Sync(PhysicsSystem system)
    {
        if (!WantsPart) { Leave(system); return; }
        if (OnlyCarried(system)) return;
        var transform = Transform;
        int version = transform.Version;
        bool moved = version != syncedVersion;
        if (!moved && syncedTopology == system.Topology && shapeVersion == cachedShapeVersion && (Host is not null || staticBody is not null)) return;

        var host = FindHost();
        if (host != Host || (host is null && staticBody is null))
        {
            Leave(system);
            if (host is not null) host.Attach(this);
            else CreateStaticBody(system);
        }
        else if (host is not null)
        {
            if (shapeVersion != cachedShapeVersion || !PoseMatches(host)) host.ShapesDirty = true;
        }
        else
        {
            if (shapeVersion != cachedShapeVersion || transform.LossyScale != cachedScale) ReplaceStaticShape(system);
            // A pickup that only spins only turns.
            if (moved)
            {
                BodyPose.Set(staticBody!, transform.Position, transform.Rotation);
                system.Roster?.MarkMoved();
            }
        }
        syncedVersion = version;
        syncedTopology = system.Topology;
        RememberPlaceOnHost();
    }

    /// <summary>
    /// Whether at most the carrying body, or what is above it, moved: the parts between it and this collider stand
    /// as they were, so the shape still sits right on the body. Only the changes below the body are counted, so a
    /// vehicle's move, made every frame, costs no walk up through the vehicle and what holds it. Objects switched on or off
    /// elsewhere change nothing here.
    /// </summary>
    bool OnlyCarried(PhysicsSystem system)
    {
        if (Host is not { } host || syncedTopology != system.Topology || shapeVersion != cachedShapeVersion
            || syncedReparentings != Transform.Reparentings) return false;
        var transform = Transform;
        var hostTransform = host.Transform;
        if (transform != hostTransform && transform.VersionBelow(hostTransform) != versionOnHost) return false;
        return transform.LossyScale == cachedScale;
    }

    void RememberPlaceOnHost()
    {
        if (Host is null) return;
        var transform = Transform;
        var hostTransform = Host.Transform;
        versionOnHost = transform == hostTransform ? 0 : transform.VersionBelow(hostTransform);
        syncedReparentings = Transform.Reparentings;
    }

    /// <summary>The moving body has written its pose back, or built the shape where the collider stands now.</summary>
    internal void MarkSynced()
    {
        syncedVersion = Transform.Version;
        RememberPlaceOnHost();
    }

    Rigidbody? FindHost()
    {
        var found = GameObject.GetComponentInParent<Rigidbody>();
        return found is { InWorld: true } ? found : null;
    }

    /// <summary>The shape placed relative to a body frame whose origin sits at <paramref name="centerOfMass"/> of <paramref name="frame"/>.</summary>
    internal ColliderShape BuildShape(Transform frame, Vector3 centerOfMass)
    {
        var scale = Transform.LossyScale;
        if (cachedShape is null || scale != cachedScale || shapeVersion != cachedShapeVersion)
        {
            cachedShape = CreateShape(scale);
            cachedScale = scale;
            cachedShapeVersion = shapeVersion;
        }
        RelativePose(frame, out var translation, out var rotation);
        return new ColliderShape(this, cachedShape, translation - centerOfMass, rotation);
    }

    /// <summary>Where the unshifted shape sits in the frame of <paramref name="frame"/>.</summary>
    internal void RelativePose(Transform frame, out Vector3 translation, out Quaternion rotation)
    {
        var inverse = Quaternion.Inverse(frame.Rotation);
        translation = Vector3.Transform(Transform.TransformPoint(center) - frame.Position, inverse);
        rotation = Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Concatenate(ShapeRotation, Transform.Rotation), inverse));
    }

    bool PoseMatches(Rigidbody host)
    {
        if (Shape is null || Transform.LossyScale != cachedScale) return false;
        RelativePose(host.Transform, out var translation, out var rotation);
        var placed = (Vector3)Shape.Translation + host.Com;
        // Loose enough for float noise of a body far from the origin, tight enough for any real move.
        return Vector3.DistanceSquared(translation, placed) < 1e-6f && MathF.Abs(Quaternion.Dot(rotation, Shape.LocalRotation)) > 1f - 1e-6f;
    }

    void CreateStaticBody(PhysicsSystem system)
    {
        staticBody = system.World.CreateRigidBody();
        staticBody.MotionType = MotionType.Static;
        staticBody.Position = Transform.Position;
        staticBody.Orientation = Transform.Rotation;
        ReplaceStaticShape(system);
    }

    void ReplaceStaticShape(PhysicsSystem system)
    {
        if (Shape is not null)
        {
            system.Forget(Shape);
            staticBody!.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        }
        Shape = BuildShape(Transform, Vector3.Zero);
        staticBody!.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        // The broad phase would refit a static shape every step it refits the moving ones; it stands still, and a
        // move by script puts it in place through the body's setters, which refit it there and then.
        if (system.FastPath) system.World.DynamicTree.DeactivateProxy(Shape);
        system.Remember(Shape);
    }

    /// <summary>Takes the shape out of the world; the collider comes back on the next sync if it still wants to.</summary>
    internal void Leave(PhysicsSystem system)
    {
        if (Host is not null) Host.Detach(this);
        if (staticBody is not null)
        {
            if (Shape is not null) system.Forget(Shape);
            system.World.Remove(staticBody);
            staticBody = null;
            Shape = null;
        }
        syncedVersion = -1;
    }
}
