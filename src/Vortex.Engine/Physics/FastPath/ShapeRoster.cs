using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Every collider shape in the world with its box, laid out flat and sorted along one axis (by the near end of each
/// box along <see cref="SortAxis"/>). A scene that spreads out along that axis has few shapes whose spans overlap
/// on it, so a look along this list answers the overlap, neighbour and ray questions of a step for a fraction of a
/// walk of the broad phase's tree, and spares keeping that tree up to date between solver steps at all.
/// Assumes: the boxes taken at the last refresh are where the shapes are, so everything that moves a shape outside
/// the step says so (<see cref="MarkMoved"/>), and bodies moved in place of a solver step keep their own boxes.
/// </summary>
sealed class ShapeRoster : IShapeLookup
{
    /// <summary>
    /// Metres by which two boxes must miss for their shapes to count as apart. A box bounds its shape, so this
    /// only keeps float noise in the bounds and in the exact tests from ever mattering.
    /// </summary>
    const float Clearance = 0.01f;

    struct Entry
    {
        public JBoundingBox Box;
        /// <summary>The box's span along the sort axis.</summary>
        public float Near, Far;
        public ColliderShape Shape;
        public Rigidbody? Host;
        public bool IsTrigger;
    }

    Entry[] entries = new Entry[64];
    int count;
    bool stale = true;

    /// <summary>The longest box along the sort axis at the last refresh: no box whose near end lies further back reaches a point.</summary>
    float longest;

    Axis sortAxis = Axis.Z;

    /// <summary>The axis the shapes are kept in order along: the one the scene spreads out along furthest.</summary>
    public Axis SortAxis
    {
        get => sortAxis;
        set
        {
            if (value == sortAxis) return;
            sortAxis = value;
            stale = true;
        }
    }

    public void Add(ColliderShape shape)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry { Box = shape.WorldBoundingBox, Shape = shape, Host = shape.Host, IsTrigger = shape.IsTrigger };
        stale = true;
    }

    public void Remove(ColliderShape shape)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Shape != shape) continue;
            Array.Copy(entries, i + 1, entries, i, count - i - 1);
            entries[--count] = default;
            stale = true;
            return;
        }
    }

    /// <summary>A shape was put somewhere new outside the step: the boxes taken so far no longer tell where it is.</summary>
    public void MarkMoved() => stale = true;

    /// <summary>Takes the boxes again if a shape came, went or was placed since they were last taken.</summary>
    public void RefreshIfStale()
    {
        if (stale) Refresh();
    }

    /// <summary>Takes every shape's box as the world has it now and puts them in order along the sort axis.</summary>
    public void Refresh()
    {
        longest = 0f;
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref entries[i];
            var box = entry.Shape.WorldBoundingBox;
            entry.Box = box;
            entry.Near = Along(box.Min);
            entry.Far = Along(box.Max);
            longest = MathF.Max(longest, entry.Far - entry.Near);
        }
        // The order carries over from the last refresh, so this sort has little to move.
        for (int i = 1; i < count; i++)
        {
            if (entries[i - 1].Near <= entries[i].Near) continue;
            var entry = entries[i];
            int j = i - 1;
            for (; j >= 0 && entries[j].Near > entry.Near; j--) entries[j + 1] = entries[j];
            entries[j + 1] = entry;
        }
        stale = false;
    }

    /// <summary>
    /// Refreshes the boxes and marks each shape by whether a shape of another body (or a static one) it may enter or
    /// touch outside the solver comes within the clearance of its box: one of the two is a trigger, or both ride
    /// kinematic bodies. A shape without such a neighbour can enter or touch nothing the solver does not report.
    /// </summary>
    public void Sweep()
    {
        Refresh();
        for (int i = 0; i < count; i++) entries[i].Shape.HasNeighbour = false;
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            float reach = a.Far + Clearance;
            for (int j = i + 1; j < count && entries[j].Near <= reach; j++)
            {
                ref readonly var b = ref entries[j];
                if (a.Host is not null && a.Host == b.Host) continue;
                if (!a.IsTrigger && !b.IsTrigger && !(a.Host is { IsKinematic: true } && b.Host is { IsKinematic: true })) continue;
                if (!Near(a.Box, b.Box)) continue;
                a.Shape.HasNeighbour = true;
                b.Shape.HasNeighbour = true;
            }
        }
    }

    /// <summary>Every shape whose box meets <paramref name="box"/>, as the boxes stood at the last refresh, in order along the sort axis.</summary>
    public void Overlapping(in JBoundingBox box, List<ColliderShape> found)
    {
        found.Clear();
        float far = Along(box.Max);
        for (int i = FirstReaching(Along(box.Min)); i < count && entries[i].Near <= far; i++)
            if (!JBoundingBox.Disjoint(entries[i].Box, box)) found.Add(entries[i].Shape);
    }

    /// <summary>
    /// Whether a solid shape not carried by <paramref name="ignored"/> has its box meeting <paramref name="box"/>, as the
    /// boxes stood at the last refresh: the shapes a ray inside that box that passes through triggers and its own body
    /// could strike.
    /// </summary>
    public bool AnySolidMeets(in JBoundingBox box, Rigidbody ignored)
    {
        float far = Along(box.Max);
        for (int i = FirstReaching(Along(box.Min)); i < count && entries[i].Near <= far; i++)
        {
            ref readonly var e = ref entries[i];
            if (!e.IsTrigger && e.Host != ignored && !JBoundingBox.Disjoint(e.Box, box)) return true;
        }
        return false;
    }

    /// <summary>
    /// Every shape a ray with these filters could strike whose box the ray from <paramref name="origin"/> along unit
    /// <paramref name="direction"/> comes near within <paramref name="reach"/>, as the boxes stood at the last refresh.
    /// </summary>
    public void AlongRay(Vector3 origin, Vector3 direction, float reach, bool hitTriggers, Rigidbody? ignored, List<ColliderShape> found)
    {
        found.Clear();
        // Each box's slab test divides by the same direction; once per ray is enough.
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        // Boxes come in order of their near end: none past the ray's far end along the sort axis can meet it.
        float start = Along(origin), step = Along(direction);
        float near = step < 0f ? start + step * reach : start;
        float far = step > 0f ? start + step * reach : start;
        for (int i = FirstReaching(near - Clearance); i < count && entries[i].Near <= far + Clearance; i++)
        {
            ref readonly var e = ref entries[i];
            if ((!hitTriggers && e.IsTrigger) || (ignored is not null && e.Host == ignored)) continue;
            if (Crosses(e.Box, origin, direction, inverse, reach)) found.Add(e.Shape);
        }
    }

    /// <summary>
    /// The first entry whose box may reach back to <paramref name="at"/>: those before it start more than the longest
    /// box (and the clearance, for float noise) behind it.
    /// </summary>
    int FirstReaching(float at)
    {
        float from = at - longest - Clearance;
        int low = 0, high = count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (entries[mid].Near < from) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    float Along(in JVector v) => sortAxis switch { Axis.X => v.X, Axis.Y => v.Y, _ => v.Z };

    float Along(Vector3 v) => sortAxis switch { Axis.X => v.X, Axis.Y => v.Y, _ => v.Z };

    static bool Near(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X + Clearance && b.Min.X <= a.Max.X + Clearance
        && a.Min.Y <= b.Max.Y + Clearance && b.Min.Y <= a.Max.Y + Clearance
        && a.Min.Z <= b.Max.Z + Clearance && b.Min.Z <= a.Max.Z + Clearance;

    /// <summary>The slab test on the box grown by the clearance: the ray is inside all three slabs at once somewhere between 0 and <paramref name="reach"/>.</summary>
    static bool Crosses(in JBoundingBox box, Vector3 origin, Vector3 direction, Vector3 inverse, float reach)
    {
        float enter = 0f, exit = reach;
        return Slab(box.Min.X - Clearance, box.Max.X + Clearance, origin.X, direction.X, inverse.X, ref enter, ref exit)
            && Slab(box.Min.Y - Clearance, box.Max.Y + Clearance, origin.Y, direction.Y, inverse.Y, ref enter, ref exit)
            && Slab(box.Min.Z - Clearance, box.Max.Z + Clearance, origin.Z, direction.Z, inverse.Z, ref enter, ref exit);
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
