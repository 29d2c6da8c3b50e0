using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Decides whether a fixed step needs the world's solver, whose narrow phase alone costs some 25 µs a step even
/// in an empty world. It does while any contact has points and while any dynamic body has a solid within reach.
/// Assumes: the world only finds contacts between shapes that touch as the step begins, so two that close on each
/// other during it are found touching by the next step's look, just as the world's own next step would find them;
/// kinematic and static bodies never meet in the solver (the contact tracker tests them itself); a dynamic body with
/// nothing in reach only flies on (see <see cref="SolverFreeStep"/>), so a body thrown clear by a hit, even with the
/// one that threw it right behind, or one placed by script and at rest, gives the solver nothing to do.
/// </summary>
sealed class SolverGate
{
    /// <summary>Room left around a body's box before a neighbour counts as touching it.</summary>
    const float Reach = 0.05f;

    readonly List<ColliderShape> near = new();

    public bool NeedsStep(PhysicsSystem system)
    {
        // An arbiter without points only means two boxes overlap; whether the shapes may touch is checked below.
        if (JitterInternals.AnyContactTouches(system.World)) return true;
        var bodies = system.Rigidbodies;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i] is { InWorld: true, IsKinematic: false } body && !IsFree(system, body)) return true;
        return false;
    }

    bool IsFree(PhysicsSystem system, Rigidbody body)
    {
        // A sleeping body only wakes in a world step; while it is not still it needs one.
        if (!body.IsAwake && !body.IsStill) return false;
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] is { IsTrigger: false, Shape: { } shape } && HasSolidNear(system, body, shape))
                return false;
        return true;
    }

    /// <summary>
    /// Whether a solid this body's shape may strike lies within reach of it now. The roster took every box after the
    /// last move and again after anything was placed since, so it has them as the world's next look would.
    /// </summary>
    bool HasSolidNear(PhysicsSystem system, Rigidbody body, ColliderShape shape)
    {
        var box = shape.WorldBoundingBox;
        var grown = new JVector(Reach);
        system.Roster!.Overlapping(new JBoundingBox(box.Min - grown, box.Max + grown), near);
        int layer = shape.Owner.GameObject.Layer;
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i].Owner;
            if (other.Host != body && !other.IsTrigger && system.Layers.Collide(layer, other.GameObject.Layer)) return true;
        }
        return false;
    }
}
