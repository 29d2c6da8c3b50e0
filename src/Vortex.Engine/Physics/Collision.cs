namespace Vortex.Engine;

/// <summary>What a collision callback learns about the other party.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>How fast the two closed on each other just before they touched, seen from the receiver.</summary>
    public Vector3 RelativeVelocity { get; }
}
