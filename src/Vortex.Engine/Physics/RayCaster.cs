using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>Ray casts against the colliders in the world, filtered by layer, trigger and owner, among the shapes the lookup finds near the ray.</summary>
sealed class RayCaster
{
    readonly PhysicsSystem system;
    /// <summary>Roomy from the start: the first ray to find anything may come in the middle of play.</summary>
    readonly List<ColliderShape> candidates = new(16);

    // The filter of the cast in progress; one thread, one cast at a time.
    int mask;
    bool hitTriggers;
    Rigidbody? ignored;

    public RayCaster(PhysicsSystem system) => this.system = system;

    public bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers queryTriggers, Rigidbody? ignore)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, queryTriggers, ignore)) return false;
        system.Shapes.AlongRay(origin, direction, maxDistance, hitTriggers, ignored, candidates);
        ColliderShape? nearest = null;
        JVector nearestNormal = JVector.Zero;
        float nearestDistance = 0f;
        for (int i = 0; i < candidates.Count; i++)
        {
            var shape = candidates[i];
            if (!HitsOutside(shape, origin, direction, out var normal, out float distance) || distance > maxDistance) continue;
            if (nearest is not null && distance >= nearestDistance) continue;
            nearest = shape;
            nearestNormal = normal;
            nearestDistance = distance;
        }
        if (nearest is null) return false;
        hit = new RaycastHit(nearest.Owner, origin + direction * nearestDistance, nearestNormal, nearestDistance);
        return true;
    }

    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        if (!Prepare(ref direction, maxDistance, layerMask, queryTriggers, null)) return [];
        system.Shapes.AlongRay(origin, direction, maxDistance, hitTriggers, ignored, candidates);
        var hits = new List<RaycastHit>();
        foreach (var shape in candidates)
        {
            if (!HitsOutside(shape, origin, direction, out var normal, out float distance) || distance > maxDistance) continue;
            hits.Add(new RaycastHit(shape.Owner, origin + direction * distance, normal, distance));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return [.. hits];
    }

    bool Prepare(ref Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers, Rigidbody? ignore)
    {
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        direction /= length;
        mask = layerMask;
        hitTriggers = queryTriggers == QueryTriggers.Collide;
        ignored = ignore;
        return true;
    }

    /// <summary>A shape the filter lets through, struck from outside: a ray that starts inside a shape does not hit it.</summary>
    bool HitsOutside(ColliderShape shape, Vector3 origin, Vector3 direction, out JVector normal, out float distance)
    {
        normal = JVector.Zero;
        distance = 0f;
        var c = shape.Owner;
        if ((mask & (1 << c.GameObject.Layer)) == 0 || (!hitTriggers && c.IsTrigger) || (ignored is not null && c.Host == ignored)) return false;
        JVector from = origin, along = direction;
        return shape.RayCast(in from, in along, out normal, out distance) && normal != JVector.Zero;
    }
}
