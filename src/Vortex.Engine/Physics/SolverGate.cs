using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Decides whether a fixed step needs the world's solver, whose narrow phase alone costs some 25 µs a step even
/// in an empty world. It does while any contact has points and while any dynamic body moves, falls or has a
/// solid within reach. Kinematic and static bodies meet in our own overlap tests, and a weightless dynamic body
/// that is only placed by script (a traffic car riding its path until a hit throws it) gives the solver nothing
/// to do.
/// </summary>
sealed class SolverGate
{
    /// <summary>Room left around a resting body's box before a neighbour counts as touching it.</summary>
    const float Reach = 0.05f;

    readonly List<IDynamicTreeProxy> near = new();

    public bool NeedsStep(PhysicsSystem system)
    {
        // An arbiter without points only means two boxes overlap; whether the shapes may touch is checked below.
        foreach (ref var contact in system.World.RawData.Contacts)
            if ((contact.UsageMask & 0xF) != 0) return true;
        var bodies = system.Rigidbodies;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i] is { InWorld: true, IsKinematic: false } body && !IsResting(system, body)) return true;
        return false;
    }

    bool IsResting(PhysicsSystem system, Rigidbody body)
    {
        if (!body.IsStill || (body.UseGravity && system.Gravity != Vector3.Zero)) return false;
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] is { IsTrigger: false, Shape: { } shape } && HasSolidNear(system, body, shape)) return false;
        return true;
    }

    bool HasSolidNear(PhysicsSystem system, Rigidbody body, ColliderShape shape)
    {
        var box = shape.WorldBoundingBox;
        var margin = new JVector(Reach);
        var around = new JBoundingBox(box.Min - margin, box.Max + margin);
        near.Clear();
        system.World.DynamicTree.Query(near, in around);
        int layer = shape.Owner.GameObject.Layer;
        for (int i = 0; i < near.Count; i++)
        {
            if (near[i] is not ColliderShape { Owner: var other }) continue;
            if (other.Host != body && !other.IsTrigger && system.Layers.Collide(layer, other.GameObject.Layer)) return true;
        }
        return false;
    }
}
