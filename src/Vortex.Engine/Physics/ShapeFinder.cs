using Jitter2.Collision;

namespace Vortex.Engine;

/// <summary>
/// Walks the broad phase's tree for the shapes a ray may touch. The tree's own ray cast calls a filter delegate
/// per node and shares a thread-local stack; the wheels' ray casts run thousands of times a race on a handful of
/// shapes, where that overhead was most of their cost.
/// </summary>
sealed class ShapeFinder
{
    int[] stack = new int[64];

    /// <summary>Every shape whose box the ray from <paramref name="origin"/> along unit <paramref name="direction"/> crosses within <paramref name="reach"/>.</summary>
    public void AlongRay(DynamicTree tree, Vector3 origin, Vector3 direction, float reach, List<ColliderShape> found)
    {
        found.Clear();
        // Each node's slab test divides by the same direction; once per ray is enough.
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var nodes = tree.Nodes;
        int count = 0;
        if (tree.Root >= 0) stack[count++] = tree.Root;
        while (count > 0)
        {
            ref readonly var node = ref nodes[stack[--count]];
            if (!Crosses(node.ExpandedBox, origin, direction, inverse, reach)) continue;
            if (node.IsLeaf)
            {
                if (node.Proxy is ColliderShape shape) found.Add(shape);
                continue;
            }
            if (count + 2 > stack.Length) Array.Resize(ref stack, stack.Length * 2);
            stack[count++] = node.Right;
            stack[count++] = node.Left;
        }
    }

    /// <summary>The slab test: the ray is inside all three slabs at once somewhere between 0 and <paramref name="reach"/>.</summary>
    static bool Crosses(in TreeBox box, Vector3 origin, Vector3 direction, Vector3 inverse, float reach)
    {
        float enter = 0f, exit = reach;
        return Slab(box.Min.X, box.Max.X, origin.X, direction.X, inverse.X, ref enter, ref exit)
            && Slab(box.Min.Y, box.Max.Y, origin.Y, direction.Y, inverse.Y, ref enter, ref exit)
            && Slab(box.Min.Z, box.Max.Z, origin.Z, direction.Z, inverse.Z, ref enter, ref exit);
    }

    static bool Slab(float min, float max, float origin, float direction, float inverse, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float t0 = (min - origin) * inverse, t1 = (max - origin) * inverse;
        if (t0 > t1) (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }
}
