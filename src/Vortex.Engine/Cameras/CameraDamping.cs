namespace Vortex.Engine;

/// <summary>
/// Per-axis lag of a camera behind where it wants to be. Frames mostly come at one length and the damping rarely
/// changes, so the share of the gap each axis keeps is worked out again only when either of them does.
/// </summary>
sealed class CameraDamping
{
    // A damping of d seconds closes 99% of the gap in d seconds: e^-4.6 ≈ 0.01.
    const float NinetyNinePercent = 4.6f;

    Vector3 keptFor;
    float keptOver;
    Vector3 kept;
    bool known;

    /// <summary>
    /// Closes part of the gap from <paramref name="current"/> to <paramref name="desired"/>; the axes of
    /// <paramref name="damping"/> are those of <paramref name="frame"/> (the target's sideways, up, along), 0 is rigid.
    /// </summary>
    public Vector3 Approach(Vector3 current, Vector3 desired, Quaternion frame, Vector3 damping, float deltaTime)
    {
        var gap = Vector3.Transform(desired - current, Quaternion.Inverse(frame));
        var share = Kept(damping, deltaTime);
        var left = new Vector3(
            damping.X <= 0f ? 0f : gap.X * share.X,
            damping.Y <= 0f ? 0f : gap.Y * share.Y,
            damping.Z <= 0f ? 0f : gap.Z * share.Z);
        return desired - Vector3.Transform(left, frame);
    }

    Vector3 Kept(Vector3 damping, float deltaTime)
    {
        if (known && SameBits.Of(deltaTime, keptOver) && SameBits.Of(damping, keptFor)) return kept;
        kept = new Vector3(Share(damping.X, deltaTime), Share(damping.Y, deltaTime), Share(damping.Z, deltaTime));
        (keptFor, keptOver, known) = (damping, deltaTime, true);
        return kept;
    }

    static float Share(float damping, float deltaTime) => damping <= 0f ? 0f : MathF.Exp(-NinetyNinePercent * deltaTime / damping);
}
