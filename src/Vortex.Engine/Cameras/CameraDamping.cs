namespace Vortex.Engine;

/// <summary>Per-axis lag of a camera behind where it wants to be.</summary>
static class CameraDamping
{
    // A damping of d seconds closes 99% of the gap in d seconds: e^-4.6 ≈ 0.01.
    const float NinetyNinePercent = 4.6f;

    /// <summary>
    /// Closes part of the gap from <paramref name="current"/> to <paramref name="desired"/>; the axes of
    /// <paramref name="damping"/> are those of <paramref name="frame"/> (the target's sideways, up, along), 0 is rigid.
    /// </summary>
    public static Vector3 Approach(Vector3 current, Vector3 desired, Quaternion frame, Vector3 damping, float deltaTime)
    {
        var gap = Vector3.Transform(desired - current, Quaternion.Inverse(frame));
        var left = new Vector3(
            Left(gap.X, damping.X, deltaTime),
            Left(gap.Y, damping.Y, deltaTime),
            Left(gap.Z, damping.Z, deltaTime));
        return desired - Vector3.Transform(left, frame);
    }

    static float Left(float gap, float damping, float deltaTime) =>
        damping <= 0f ? 0f : gap * MathF.Exp(-NinetyNinePercent * deltaTime / damping);
}
