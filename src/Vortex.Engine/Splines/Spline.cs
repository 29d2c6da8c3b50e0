namespace Vortex.Engine;

/// <summary>
/// A smooth path through control points given in the local space of this object, sampled by
/// arc length: a percent is a fraction of the distance along the path, so equal steps of percent
/// are equal steps in world units however unevenly the points are spaced.
/// </summary>
public sealed class Spline : Component
{
    const int SamplesPerSegment = 16;

    readonly List<SplineTrigger> triggers = new();
    bool closed;
    bool stale = true;
    int builtForTransformVersion, builds;
    CatmullRomSegment[] segments = [];
    Vector3[] nodes = [];
    double[] distanceAtNode = [];
    Vector3 upAxis = Vector3.UnitY, rightAxis = Vector3.UnitX, forwardAxis = Vector3.UnitZ;

    /// <summary>The last frame worked out, for the build it was worked out in.</summary>
    (Vector3 Forward, Vector3 Up, Vector3 Right, int Build) framed = (new Vector3(float.NaN), default, default, -1);

    /// <summary>Control points in this object's local space; call <see cref="Rebuild"/> after changing them.</summary>
    public List<Vector3> Points { get; } = new();

    /// <summary>A closed spline runs from the last point back to the first; percents wrap instead of stopping.</summary>
    public bool Closed
    {
        get => closed;
        set { closed = value; stale = true; }
    }

    /// <summary>Path length in world units.</summary>
    public double Length
    {
        get { EnsureBuilt(); return distanceAtNode.Length == 0 ? 0 : distanceAtNode[^1]; }
    }

    public IReadOnlyList<SplineTrigger> Triggers => triggers;

    /// <summary>Counts the rebuilds of the curve, so a follower can tell its last placement still stands.</summary>
    internal int Build
    {
        get { EnsureBuilt(); return builds; }
    }

    /// <summary>A trigger that fires when a follower moving along this spline passes <paramref name="percent"/>.</summary>
    public SplineTrigger AddTrigger(double percent)
    {
        var trigger = new SplineTrigger(percent);
        triggers.Add(trigger);
        return trigger;
    }

    /// <summary>Recomputes the curve and its distance table from <see cref="Points"/>.</summary>
    public void Rebuild()
    {
        var world = new Vector3[Points.Count];
        for (int i = 0; i < world.Length; i++) world[i] = Transform.TransformPoint(Points[i]);
        segments = BuildSegments(world, closed);
        BuildDistanceTable();
        upAxis = Transform.Up;
        rightAxis = Transform.Right;
        forwardAxis = Transform.Forward;
        builtForTransformVersion = Transform.Version;
        stale = false;
        builds++;
    }

    public SplineSample Evaluate(double percent)
    {
        int node = -1;
        return Evaluate(percent, ref node);
    }

    /// <summary>
    /// As <see cref="Evaluate(double)"/>, looking first at <paramref name="node"/> and the one after, where a follower
    /// stood a frame ago, and leaving there the node the percent falls in.
    /// </summary>
    internal SplineSample Evaluate(double percent, ref int node)
    {
        EnsureBuilt();
        return EvaluateBuilt(percent, ref node);
    }

    /// <summary>As <see cref="Evaluate(double, ref int)"/>, for a caller that has just read <see cref="Build"/>, which brought the curve up to date.</summary>
    internal SplineSample EvaluateBuilt(double percent, ref int node)
    {
        percent = NormalizePercent(percent);
        if (segments.Length == 0)
        {
            var only = nodes.Length > 0 ? nodes[0] : Transform.Position;
            return new SplineSample(only, forwardAxis, upAxis, rightAxis, percent);
        }

        double distance = percent * distanceAtNode[^1];
        node = NodeAtOrBefore(distance, node);
        double span = distanceAtNode[node + 1] - distanceAtNode[node];
        double within = span > 0 ? (distance - distanceAtNode[node]) / span : 0;
        var segment = segments[node / SamplesPerSegment];
        float u = (float)((node % SamplesPerSegment + within) / SamplesPerSegment);

        var tangent = segment.DerivativeAt(u);
        if (tangent.LengthSquared() < 1e-10f) tangent = nodes[node + 1] - nodes[node];
        return Frame(segment.PointAt(u), tangent, percent);
    }

    public double PercentToDistance(double percent) => NormalizePercent(percent) * Length;

    public double DistanceToPercent(double distance)
    {
        double length = Length;
        return length > 0 ? NormalizePercent(distance / length) : 0;
    }

    /// <summary>The percent of the point on the path nearest to <paramref name="worldPoint"/>.</summary>
    public double Project(Vector3 worldPoint)
    {
        EnsureBuilt();
        if (nodes.Length < 2 || distanceAtNode[^1] <= 0) return 0;
        double bestDistance = 0;
        float bestSquared = float.MaxValue;
        for (int i = 0; i < nodes.Length - 1; i++)
        {
            var chord = nodes[i + 1] - nodes[i];
            float chordSquared = chord.LengthSquared();
            float t = chordSquared > 0 ? Math.Clamp(Vector3.Dot(worldPoint - nodes[i], chord) / chordSquared, 0f, 1f) : 0f;
            float squared = Vector3.DistanceSquared(worldPoint, nodes[i] + chord * t);
            if (squared >= bestSquared) continue;
            bestSquared = squared;
            bestDistance = distanceAtNode[i] + t * (distanceAtNode[i + 1] - distanceAtNode[i]);
        }
        return NormalizePercent(bestDistance / distanceAtNode[^1]);
    }

    /// <summary>Where a follower at <paramref name="percent"/> ends up after travelling <paramref name="distance"/>; not wrapped, so crossings can be found.</summary>
    internal double Travel(double percent, double distance)
    {
        double length = Length;
        if (length <= 0) return percent;
        double end = percent + distance / length;
        return closed ? Math.Clamp(end, percent - 1, percent + 1) : Math.Clamp(end, 0, 1);
    }

    /// <summary>Fires every trigger passed between two percents, <paramref name="to"/> being unwrapped as <see cref="Travel"/> gives it.</summary>
    internal void FireCrossedTriggers(double from, double to, SplineFollower follower)
    {
        if (from == to) return;
        int count = triggers.Count;
        for (int i = 0; i < count && i < triggers.Count; i++)
            if (Crosses(triggers[i].Percent, from, to)) triggers[i].Fire(follower);
    }

    bool Crosses(double trigger, double from, double to)
    {
        // On a closed path the trigger also sits one lap before and after; the move spans under a lap.
        int laps = closed ? 1 : 0;
        for (int lap = -laps; lap <= laps; lap++)
        {
            double at = trigger + lap;
            if (to > from ? from < at && at <= to : to <= at && at < from) return true;
        }
        return false;
    }

    internal double NormalizePercent(double percent)
    {
        if (!closed) return Math.Clamp(percent, 0, 1);
        double wrapped = percent - Math.Floor(percent);
        return wrapped >= 1 ? 0 : wrapped;
    }

    void EnsureBuilt()
    {
        if (stale || builtForTransformVersion != Transform.Version) Rebuild();
    }

    static CatmullRomSegment[] BuildSegments(Vector3[] p, bool loop)
    {
        int n = p.Length;
        if (n < 2) return [];
        int count = loop ? n : n - 1;
        var result = new CatmullRomSegment[count];
        for (int i = 0; i < count; i++)
            result[i] = CatmullRomSegment.Through(PointAt(p, i - 1, loop), p[i], PointAt(p, i + 1, loop), PointAt(p, i + 2, loop));
        return result;
    }

    /// <summary>A control point by index; past the ends of an open path, the end point mirrored through its neighbour.</summary>
    static Vector3 PointAt(Vector3[] p, int i, bool loop)
    {
        int n = p.Length;
        if (loop) return p[((i % n) + n) % n];
        if (i < 0) return 2f * p[0] - p[1];
        if (i >= n) return 2f * p[n - 1] - p[n - 2];
        return p[i];
    }

    void BuildDistanceTable()
    {
        if (segments.Length == 0)
        {
            nodes = Points.Count == 1 ? [Transform.TransformPoint(Points[0])] : [];
            distanceAtNode = [];
            return;
        }
        int count = segments.Length * SamplesPerSegment + 1;
        nodes = new Vector3[count];
        distanceAtNode = new double[count];
        for (int s = 0; s < segments.Length; s++)
        {
            for (int k = 0; k < SamplesPerSegment; k++)
            {
                int node = s * SamplesPerSegment + k;
                float u0 = (float)k / SamplesPerSegment, u1 = (float)(k + 1) / SamplesPerSegment;
                nodes[node] = segments[s].PointAt(u0);
                distanceAtNode[node + 1] = distanceAtNode[node] + segments[s].LengthBetween(u0, u1);
            }
        }
        nodes[^1] = segments[^1].PointAt(1f);
    }

    /// <summary>The last node at or before <paramref name="distance"/>; near <paramref name="guess"/> it is found without a search.</summary>
    int NodeAtOrBefore(double distance, int guess)
    {
        int last = distanceAtNode.Length - 2;
        if (guess >= 0 && guess <= last && distanceAtNode[guess] <= distance)
        {
            if (guess == last || distance < distanceAtNode[guess + 1]) return guess;
            int next = guess + 1;
            if (next == last || distance < distanceAtNode[next + 1]) return next;
        }
        return SearchNode(distance, last);
    }

    int SearchNode(double distance, int last)
    {
        int low = 0, high = last;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (distanceAtNode[mid] <= distance) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    SplineSample Frame(Vector3 position, Vector3 tangent, double percent)
    {
        var forward = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : forwardAxis;
        // Down a straight stretch every follower on it asks for the frame of the same forward.
        if (!SameBits.Of(framed.Forward, forward) || framed.Build != builds)
        {
            var right = Vector3.Cross(upAxis, forward);
            // A path running straight along the up axis borrows this object's right to stay framed.
            if (right.LengthSquared() < 1e-10f) right = rightAxis - forward * Vector3.Dot(rightAxis, forward);
            right = Vector3.Normalize(right);
            framed = (forward, Vector3.Cross(forward, right), right, builds);
        }
        return new SplineSample(position, forward, framed.Up, framed.Right, percent);
    }
}
