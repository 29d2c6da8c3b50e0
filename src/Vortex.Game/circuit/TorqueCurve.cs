namespace Vortex.Game;

/// <summary>An engine's torque against its revs, as a share of the peak, straight between the points.</summary>
public sealed class TorqueCurve
{
    /// <summary>(revs as a share of the rev limit, torque as a share of the peak), rising in revs.</summary>
    readonly (float Revs, float Share)[] points;

    public TorqueCurve(params (float Revs, float Share)[] points) => this.points = points;

    /// <summary>A road engine: pulling from idle, strongest past the middle, fading towards the limit.</summary>
    public static TorqueCurve Road() => new((0f, 0.5f), (0.15f, 0.62f), (0.4f, 0.86f), (0.65f, 1f), (0.85f, 0.93f), (1f, 0.78f));

    public float Evaluate(float revShare)
    {
        if (revShare <= points[0].Revs) return points[0].Share;
        for (int i = 1; i < points.Length; i++)
        {
            if (revShare > points[i].Revs) continue;
            var (r0, s0) = points[i - 1];
            var (r1, s1) = points[i];
            return s0 + (s1 - s0) * (revShare - r0) / (r1 - r0);
        }
        return points[^1].Share;
    }
}
