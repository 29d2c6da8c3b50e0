using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>Ray casts against the colliders in the world, filtered by layer, trigger and owner.</summary>
sealed class RayCaster
{
    readonly PhysicsSystem system;
    readonly DynamicTree.RayCastFilterPre accept;
    readonly DynamicTree.RayCastFilterPost outsideOnly;
    readonly List<IDynamicTreeProxy> candidates = new();

    // The filter of the cast in progress; one thread, one cast at a time.
    int mask;
    bool hitTriggers;
    Rigidbody? ignored;

    public RayCaster(PhysicsSystem system)
    {
        this.system = system;
        accept = Accept;
        // A ray that starts inside a shape does not hit it.
        outsideOnly = static result => result.Normal != JVector.Zero;
    }

    public bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers queryTriggers, Rigidbody? ignore)
    {
        hit = default;
        if (!Prepare(ref direction, maxDistance, layerMask, queryTriggers, ignore)) return false;
        bool found = system.World.DynamicTree.RayCast(origin, direction, maxDistance, accept, outsideOnly, out var proxy, out var normal, out float distance);
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Owner, origin + direction * distance, normal, distance);
        return true;
    }

    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        if (!Prepare(ref direction, maxDistance, layerMask, queryTriggers, null)) return [];
        candidates.Clear();
        JVector from = origin, along = direction;
        system.World.DynamicTree.Query(candidates, in from, in along);
        var hits = new List<RaycastHit>();
        foreach (var candidate in candidates)
        {
            if (candidate is not ColliderShape shape || !Accept(shape)) continue;
            if (!shape.RayCast(in from, in along, out var normal, out float distance)) continue;
            if (distance > maxDistance || normal == JVector.Zero) continue;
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

    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return false;
        var c = shape.Owner;
        return (mask & (1 << c.GameObject.Layer)) != 0 && (hitTriggers || !c.IsTrigger) && (ignored is null || c.Host != ignored);
    }
}
