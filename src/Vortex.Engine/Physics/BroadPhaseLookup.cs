/*
 * Turns box and ray queries on the world's dynamic tree into lists of collider shapes; both go
 * through one scratch list, so calls on an instance must not overlap.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>The world's own broad phase answers the overlap and ray questions: the plain path, with nothing kept aside.</summary>
sealed class BroadPhaseLookup(World world) : IShapeLookup
{
    readonly List<IDynamicTreeProxy> proxies = new(16);

    public void Overlapping(in JBoundingBox box, List<ColliderShape> found)
    {
        // The query appends, so proxies left from the last call would otherwise be reported again.
        proxies.Clear();
        world.DynamicTree.Query(proxies, in box);
        found.Clear();
        for (int i = 0; i < proxies.Count; i++)
            if (proxies[i] is ColliderShape shape) found.Add(shape);
    }

    public void AlongRay(Vector3 origin, Vector3 direction, float reach, bool hitTriggers, Rigidbody? ignored, List<ColliderShape> found)
    {
        proxies.Clear();
        JVector from = origin, along = direction;
        world.DynamicTree.Query(proxies, in from, in along);
        found.Clear();
        // Static shapes have a null host, so without the null check on ignored, a ray ignoring
        // nothing would drop them all.
        for (int i = 0; i < proxies.Count; i++)
            if (proxies[i] is ColliderShape shape && (hitTriggers || !shape.IsTrigger) && (ignored is null || shape.Host != ignored))
                found.Add(shape);
    }
}
