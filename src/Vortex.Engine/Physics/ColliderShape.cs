using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>A collider's shape placed in the frame of the physics body that carries it.</summary>
sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, Vector3 translation, Quaternion rotation)
        : base(shape, translation, JMatrix.CreateFromQuaternion(rotation))
    {
        Owner = owner;
        LocalRotation = rotation;
    }

    public Collider Owner { get; }
    public Quaternion LocalRotation { get; }
}
