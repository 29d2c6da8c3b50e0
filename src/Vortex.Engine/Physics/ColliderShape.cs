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
        keepsBox = owner.System is { FastPath: true };
        Host = owner.Host;
        IsTrigger = owner.IsTrigger;
        LocalRotation = rotation;
    }

    public Collider Owner { get; }

    /// <summary>
    /// The owner's body and trigger flag as the shape was built: a change to either builds a new shape before the
    /// next look at the world, so the shape answers for its owner without a visit to it.
    /// </summary>
    public Rigidbody? Host { get; }
    public bool IsTrigger { get; }
    public Quaternion LocalRotation { get; }

    /// <summary>Whether the last sweep of the <see cref="ShapeRoster"/> found a shape near this one's box that it may enter or touch outside the solver; always, off the fast path.</summary>
    public bool HasNeighbour { get; set; } = true;

    /// <summary>
    /// A body that slides along without turning has the same box step after step, only moved; on the fast path the
    /// shape keeps it at hand, as every kinematic step moves the box of each shape.
    /// </summary>
    KeptBox keptBox;

    /// <summary>Whether the box is kept; false too while the world's constructor works out a first box before the shape is fully built.</summary>
    readonly bool keepsBox;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (keepsBox && keptBox.TryMove(orientation, position, out var min, out var max))
        {
            box = new JBoundingBox(min, max);
            return;
        }
        base.CalculateBoundingBox(orientation, position, out box);
        if (keepsBox) keptBox.Keep(this, orientation, position, box);
    }

    /// <summary>
    /// Takes the box the shape has with its body at this pose, as the world's own refresh of the box works it out
    /// without a time step; for a body just put there, whose pose is at hand, without a look back into the body.
    /// </summary>
    public void PlaceBox(in JQuaternion orientation, in JVector position)
    {
        // Built where it is kept: a box built aside is copied over in wider pieces than its floats were written in,
        // and the copy has to wait for every one of those writes.
        if (keptBox.TryMove(orientation, position, out var min, out var max))
        {
            WorldBoundingBox = new JBoundingBox(min, max);
            return;
        }
        CalculateBoundingBox(orientation, position, out var box);
        WorldBoundingBox = box;
    }

    /// <summary>
    /// Casts in the placed shape's own frame, so a box or a sphere answers with its exact test instead of the
    /// general convex search (a wheel's ray starts inside its own body's box every step).
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var toShape = Quaternion.Conjugate(LocalRotation);
        var from = Vector3.Transform((Vector3)origin - (Vector3)Translation, toShape);
        var along = Vector3.Transform((Vector3)direction, toShape);
        if (!OriginalShape.LocalRayCast(from, along, out var shapeNormal, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        // A ray that starts inside reports no normal; any other normal comes back a unit vector.
        normal = shapeNormal == JVector.Zero ? JVector.Zero : Vector3.Normalize(Vector3.Transform((Vector3)shapeNormal, LocalRotation));
        return true;
    }
}
