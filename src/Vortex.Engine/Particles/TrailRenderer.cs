namespace Vortex.Engine;

/// <summary>
/// A ribbon lying on the ground along the path its object has travelled: skid marks. Points older
/// than <see cref="Time"/> fade away; stopping and restarting <see cref="Emitting"/> leaves a gap.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>One remembered position; a break starts a new stretch, unconnected to the point before.</summary>
    public readonly record struct TrailPoint(Vector3 Position, double BornAt, bool Break);

    readonly TrailPoint[] points = new TrailPoint[512];
    int start, count;
    bool wasEmitting;

    public bool Emitting { get; set; } = true;
    /// <summary>Seconds a point of the trail lasts.</summary>
    public float Time { get; set; } = 5f;
    public float Width { get; set; } = 0.25f;
    public Color Color { get; set; } = new(0.05f, 0.05f, 0.05f, 0.8f);
    /// <summary>The object must move this far before the trail takes a new point.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public int PointCount => count;
    public TrailPoint GetPoint(int index) => points[(start + index) % points.Length];

    /// <summary>0 for a point just laid, 1 for one about to vanish.</summary>
    public float AgeOf(int index, double now) => (float)Math.Clamp((now - GetPoint(index).BornAt) / Math.Max(Time, 1e-6f), 0, 1);

    public void Clear() => count = 0;

    /// <summary>Drops old points and lays a new one where the object now is.</summary>
    internal void Sample(double now)
    {
        while (count > 0 && now - points[start].BornAt > Time)
        {
            start = (start + 1) % points.Length;
            count--;
        }
        bool emitting = Emitting && GameObject.ActiveInHierarchy;
        if (emitting)
        {
            var here = Transform.Position;
            bool restarted = !wasEmitting;
            if (restarted || count == 0 || Vector3.DistanceSquared(here, GetPoint(count - 1).Position) >= MinVertexDistance * MinVertexDistance)
                Add(new TrailPoint(here, now, restarted || count == 0));
        }
        wasEmitting = emitting;
    }

    void Add(TrailPoint point)
    {
        if (count == points.Length)
        {
            start = (start + 1) % points.Length;
            count--;
        }
        points[(start + count) % points.Length] = point;
        count++;
    }

    internal override void OnAttachedLive() => Runtime.Current.GetSystem<ParticleSimulation>().trails.Add(this);
    internal override void OnDetached() => Runtime.Current.GetSystem<ParticleSimulation>().trails.Remove(this);
}
