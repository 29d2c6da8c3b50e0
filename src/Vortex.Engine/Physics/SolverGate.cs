using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Decides whether a fixed step needs the world's solver, whose narrow phase alone costs some 25 µs a step even
/// in an empty world. It does while any contact has points and while any dynamic body has a solid within what the
/// two of them can close in the step, along each axis. Kinematic and static bodies meet in our own overlap tests,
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
            if (colliders[i] is { IsTrigger: false, Shape: { } shape } && HasSolidNear(system, body, shape, fastest, stepSeconds))
                return false;
        return true;
    }

    /// <summary>How far this step may close the gap to a neighbour: both may be moving, and the body may turn and fall.</summary>
    static float Margin(PhysicsSystem system, Rigidbody body, in JBoundingBox box, float fastest, float stepSeconds)
    {
        float fall = body.UseGravity ? system.Gravity.Length() * stepSeconds : 0f;
        return Reach + (body.Speed + fastest + fall + Sweep(body, box)) * stepSeconds;
    }

    /// <summary>How fast the far end of the body's box may swing round as it turns.</summary>
    static float Sweep(Rigidbody body, in JBoundingBox box) => body.AngularVelocity.Length() * ((Vector3)(box.Max - box.Min)).Length() / 2;

    /// <summary>
    /// Whether a solid this body's shape may strike comes within the gap the two of them can close this step. The
    /// roster is asked with room for the fastest body about; each neighbour found then counts with its own velocity.
    /// </summary>
    bool HasSolidNear(PhysicsSystem system, Rigidbody body, ColliderShape shape, float fastest, float stepSeconds)
    {
        var box = shape.WorldBoundingBox;
        var grown = new JVector(Margin(system, body, box, fastest, stepSeconds));
        var around = new JBoundingBox(box.Min - grown, box.Max + grown);
        system.Roster.Overlapping(in around, near);
        if (near.Count == 0) return false;
        // Along each world axis, what the body closes on its own; a neighbour adds its own speed along that axis, so a
        // body sliding along the road closes no height on it, however fast it goes.
        var own = Vector3.Abs(body.Velocity);
        var fall = body.UseGravity ? Vector3.Abs(system.Gravity) * stepSeconds : Vector3.Zero;
        var sweep = new Vector3(Sweep(body, box));
        int layer = shape.Owner.GameObject.Layer;
        for (int i = 0; i < near.Count; i++)
        {
            var other = near[i].Owner;
            if (other.Host == body || other.IsTrigger || !system.Layers.Collide(layer, other.GameObject.Layer)) continue;
            var closing = own + Vector3.Abs(other.Host?.Velocity ?? Vector3.Zero) + fall + sweep;
            var margin = new Vector3(Reach) + closing * stepSeconds;
            var otherBox = near[i].WorldBoundingBox;
            var gap = Vector3.Max((Vector3)(box.Min - otherBox.Max), (Vector3)(otherBox.Min - box.Max));
            if (gap.X <= margin.X && gap.Y <= margin.Y && gap.Z <= margin.Z) return true;
        }
        return false;
    }
}
