using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Decides whether a fixed step needs the world's solver, whose narrow phase alone costs some 25 µs a step even
/// in an empty world. It does while any contact has points and while any dynamic body has a solid within what it,
/// or the fastest body about, can cover in the step. Kinematic and static bodies meet in our own overlap tests,
/// and a dynamic body with nothing in reach only flies on (see <see cref="Rigidbody.Glide"/>): a traffic car
/// thrown by a hit, or one placed by script and at rest, gives the solver nothing to do.
/// </summary>
sealed class SolverGate
{
    /// <summary>Room left around a body's box before a neighbour counts as touching it.</summary>
    const float Reach = 0.05f;

    readonly List<ColliderShape> near = new();

    public bool NeedsStep(PhysicsSystem system, float stepSeconds)
    {
        // An arbiter without points only means two boxes overlap; whether the shapes may touch is checked below.
        foreach (ref var contact in system.World.RawData.Contacts)
            if ((contact.UsageMask & 0xF) != 0) return true;
        var bodies = system.Rigidbodies;
        // Only a dynamic body asks how fast anything closes on it; a road of kinematic cars never needs the speeds.
        int firstDynamic = 0;
        while (firstDynamic < bodies.Count && bodies[firstDynamic] is not { InWorld: true, IsKinematic: false }) firstDynamic++;
        if (firstDynamic == bodies.Count) return false;
        float fastest = 0f;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].InWorld) fastest = MathF.Max(fastest, bodies[i].Speed);
        for (int i = firstDynamic; i < bodies.Count; i++)
            if (bodies[i] is { InWorld: true, IsKinematic: false } body && !IsFree(system, body, fastest, stepSeconds)) return true;
        return false;
    }

    bool IsFree(PhysicsSystem system, Rigidbody body, float fastest, float stepSeconds)
    {
        // A sleeping body only wakes in a world step; while it is not still it needs one.
        if (!body.IsAwake && !body.IsStill) return false;
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] is { IsTrigger: false, Shape: { } shape } && HasSolidNear(system, body, shape, Margin(system, body, shape, fastest, stepSeconds)))
                return false;
        return true;
    }

    /// <summary>How far this step may close the gap to a neighbour: both may be moving, and the body may turn and fall.</summary>
    static float Margin(PhysicsSystem system, Rigidbody body, ColliderShape shape, float fastest, float stepSeconds)
    {
        var box = shape.WorldBoundingBox;
        float radius = ((Vector3)(box.Max - box.Min)).Length() / 2;
        float fall = body.UseGravity ? system.Gravity.Length() * stepSeconds : 0f;
        return Reach + (body.Speed + fastest + fall + body.AngularVelocity.Length() * radius) * stepSeconds;
    }

    bool HasSolidNear(PhysicsSystem system, Rigidbody body, ColliderShape shape, float margin)
    {
        var box = shape.WorldBoundingBox;
        var grown = new JVector(margin);
        var around = new JBoundingBox(box.Min - grown, box.Max + grown);
        system.Roster.Overlapping(in around, near);
        int layer = shape.Owner.GameObject.Layer;
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i].Owner;
            if (other.Host != body && !other.IsTrigger && system.Layers.Collide(layer, other.GameObject.Layer)) return true;
        }
        return false;
    }
}
