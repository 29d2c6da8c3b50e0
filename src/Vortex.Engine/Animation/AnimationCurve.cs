/*
 * Holds a time-sorted array of keys and evaluates it by finding the pair around a time and
 * blending their values and tangents. The two factories sort their points first, since tangents
 * come from neighbouring slopes, then pass the keys to the constructor. Duration and the binary
 * search both rely on that order.
 */
namespace Vortex.Engine;

/// <summary>A float over time through keyframes, interpolated as a cubic Hermite spline; held flat outside its keys.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe", nameof(keys));
        // Cloned so that sorting leaves the caller's array alone and later edits to it don't reach
        // the curve.
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => keys[^1].Time;

    /// <summary>Straight lines between the points.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] points)
    {
        var k = Sorted(points);
        for (int i = 0; i < k.Length; i++)
        {
            float inSlope = i > 0 ? Slope(k[i - 1], k[i]) : 0f;
            float outSlope = i < k.Length - 1 ? Slope(k[i], k[i + 1]) : 0f;
            k[i] = k[i] with { InTangent = inSlope, OutTangent = outSlope };
        }
        return new AnimationCurve(k);
    }

    /// <summary>A smooth path through the points that eases out of the first and into the last.</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var k = Sorted(points);
        for (int i = 1; i < k.Length - 1; i++)
        {
            // Slope across both neighbours: points (0,0), (1,2), (2,2) give the middle key a
            // tangent of 1.
            float slope = Slope(k[i - 1], k[i + 1]);
            k[i] = k[i] with { InTangent = slope, OutTangent = slope };
        }
        return new AnimationCurve(k);
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int hi = FirstKeyAfter(time);
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float u = (time - a.Time) / span;
        float u2 = u * u, u3 = u2 * u;
        // Tangents are per unit of time, so span scales them to u's 0..1 range. At u = 0.5 each
        // value weighs 0.5 and the tangents span/8 and -span/8.
        return (2 * u3 - 3 * u2 + 1) * a.Value
             + (u3 - 2 * u2 + u) * span * a.OutTangent
             + (-2 * u3 + 3 * u2) * b.Value
             + (u3 - u2) * span * b.InTangent;
    }

    /// <summary>
    /// Evaluate has already handled times at or beyond the ends, so a later key exists and the
    /// result is at least 1. Times 0, 1, 2, 3 searched for 1.5 give 2.
    /// </summary>
    int FirstKeyAfter(float time)
    {
        int lo = 1, hi = keys.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time > time) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    static Keyframe[] Sorted((float time, float value)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A curve needs at least one point", nameof(points));
        var k = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++) k[i] = new Keyframe(points[i].time, points[i].value);
        Array.Sort(k, static (a, b) => a.Time.CompareTo(b.Time));
        return k;
    }

    /// <summary>
    /// Keys sharing a time give 0 instead of a division by zero.
    /// </summary>
    static float Slope(Keyframe a, Keyframe b) => b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
}
