using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Every collider shape in the world with its box, laid out flat. The traffic of a road keeps well apart and the
/// wheels' rays meet nothing most steps, yet a walk of the broad phase's tree costs each of them about as much as
/// the rest of their step. A sweep along the road finds the shapes with a neighbour at all, and a look along the
/// roster tells a ray that meets no box, so only those go to the tree and the exact tests, which stay as they were.
/// </summary>
sealed class ShapeRoster
{
    /// <summary>
    /// Metres by which two boxes must miss for their shapes to count as apart. A box bounds its shape, so this
    /// only keeps float noise in the bounds and in the exact tests from ever mattering.
    /// </summary>
    const float Clearance = 0.01f;

    struct Entry
    {
        public JBoundingBox Box;
        public ColliderShape Shape;
        public Rigidbody? Host;
        public bool IsTrigger;
    }

    readonly List<ColliderShape> shapes = new();
    Entry[] entries = new Entry[64];
    int count;

    public void Add(ColliderShape shape) => shapes.Add(shape);

    public void Remove(ColliderShape shape) => shapes.Remove(shape);

    /// <summary>Takes every shape's box as the world has it now; call once the bodies stand where the next look expects.</summary>
    public void Refresh()
    {
        count = shapes.Count;
        if (entries.Length < count) entries = new Entry[Math.Max(count, entries.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            var shape = shapes[i];
            entries[i] = new Entry { Box = shape.WorldBoundingBox, Shape = shape, Host = shape.Host, IsTrigger = shape.IsTrigger };
        }
    }

    /// <summary>
    /// Refreshes the boxes and marks each shape by whether any shape of another body (or a static one) comes within
    /// the clearance of its box: a shape without a neighbour can touch or enter nothing this step.
    /// </summary>
    public void Sweep()
    {
        Refresh();
        // The order along Z carries over from the last sweep (the list keeps it), so this sort has little to move.
        for (int i = 1; i < count; i++)
        {
            var entry = entries[i];
            int j = i - 1;
            for (; j >= 0 && entries[j].Box.Min.Z > entry.Box.Min.Z; j--) entries[j + 1] = entries[j];
            entries[j + 1] = entry;
        }
        for (int i = 0; i < count; i++)
        {
            shapes[i] = entries[i].Shape;
            entries[i].Shape.HasNeighbour = false;
        }
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            float reach = a.Box.Max.Z + Clearance;
            for (int j = i + 1; j < count && entries[j].Box.Min.Z <= reach; j++)
            {
                ref readonly var b = ref entries[j];
                if (a.Host is not null && a.Host == b.Host) continue;
                if (!Near(a.Box, b.Box)) continue;
                a.Shape.HasNeighbour = true;
                b.Shape.HasNeighbour = true;
            }
        }
    }

    /// <summary>
    /// Whether the segment from <paramref name="from"/> to <paramref name="to"/> comes near the box of any shape a
    /// ray with these filters could strike, as the boxes stood at the last <see cref="Refresh"/>.
    /// </summary>
    public bool AnyAlong(Vector3 from, Vector3 to, bool hitTriggers, Rigidbody? ignored)
    {
        var segment = new JBoundingBox(Vector3.Min(from, to), Vector3.Max(from, to));
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if ((!hitTriggers && e.IsTrigger) || (ignored is not null && e.Host == ignored)) continue;
            if (Near(e.Box, segment)) return true;
        }
        return false;
    }

    static bool Near(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X + Clearance && b.Min.X <= a.Max.X + Clearance
        && a.Min.Y <= b.Max.Y + Clearance && b.Min.Y <= a.Max.Y + Clearance
        && a.Min.Z <= b.Max.Z + Clearance && b.Min.Z <= a.Max.Z + Clearance;
}
