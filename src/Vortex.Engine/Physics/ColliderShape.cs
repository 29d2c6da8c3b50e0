using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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

    /// <summary>Whether the last sweep of the <see cref="ShapeRoster"/> found a shape near this one's box that it may enter or touch outside the solver.</summary>
    public bool HasNeighbour { get; set; } = true;

    // The box at the last orientation, taken at the origin, and the shape's offset from the body turned that way.
    JQuaternion boxOrientation;
    JBoundingBox boxAtOrigin;
    JVector boxOffset;
    bool boxKept, boxKeepable = true;

    /// <summary>
    /// A car that slides along without turning has the same box step after step, only moved: the world adds the
    /// position last, so the box kept for the orientation plus the position is, to the bit, what it would work out
    /// again. Whether that holds for this shape is checked against the full answer each time the box is kept.
    /// </summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (boxKept && Same(orientation, boxOrientation))
        {
            var centre = boxOffset + position;
            box = new JBoundingBox(boxAtOrigin.Min + centre, boxAtOrigin.Max + centre);
            return;
        }
        base.CalculateBoundingBox(orientation, position, out box);
        if (boxKeepable) Keep(orientation, position, box);
    }

    void Keep(in JQuaternion orientation, in JVector position, in JBoundingBox box)
    {
        boxOrientation = orientation;
        boxOffset = JVector.Transform(Translation, orientation);
        OriginalShape.CalculateBoundingBox(orientation * JQuaternion.CreateFromMatrix(Transformation), JVector.Zero, out boxAtOrigin);
        var centre = boxOffset + position;
        boxKept = boxAtOrigin.Min + centre == box.Min && boxAtOrigin.Max + centre == box.Max;
        boxKeepable = boxKept;
    }

    static bool Same(JQuaternion a, JQuaternion b) =>
        Unsafe.As<JQuaternion, Vector128<int>>(ref a) == Unsafe.As<JQuaternion, Vector128<int>>(ref b);

    /// <summary>
    /// Casts in the placed shape's own frame, so a box or a sphere answers with its exact test instead of the
    /// general convex search (a wheel's ray starts inside its own car's box every step).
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
