using Jitter2.Collision.Shapes;

namespace Vortex.Engine;

/// <summary>
/// A shape that takes part in contacts, triggers and ray casts. Without a <see cref="Rigidbody"/> on its
/// object or a parent it is static and follows its transform.
/// </summary>
public abstract class Collider : Component
{
    bool enabled = true;

    /// <summary>A trigger reports what enters and leaves it and never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The body that carries this collider: the nearest rigid body on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; MarkShapeChanged(); } }
    }

    Vector3 center;

    /// <summary>The convex shape in the collider's own space, already scaled.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Size or offset changed: the physics shape is rebuilt before the next step.</summary>
    protected void MarkShapeChanged() => ShapeVersion++;

    internal int ShapeVersion { get; private set; }

    internal PhysicsSystem? System { get; private set; }

    internal override void OnAttachedLive()
    {
        System = Runtime.Current.GetSystem<PhysicsSystem>();
        System.Register(this);
    }

    internal override void OnDetached() => System?.Unregister(this);
}
