namespace Vortex.Engine;

/// <summary>
/// The angular velocity that turns a kinematic body from one orientation to the next within a step. A body moved
/// along a straight line asks the same of it step after step, and the answer (an arc tangent among the rest) is kept.
/// Assumes: the answer depends on nothing but the two orientations and the step, compared bit for bit.
/// </summary>
sealed class KinematicTurn
{
    Quaternion lastFrom, lastTo;
    float lastStep = float.NaN;
    Vector3 last;

    public Vector3 Between(Quaternion from, Quaternion to, float dt)
    {
        // Bit for bit, so a zero's sign, which the answer may carry, counts too.
        if (SameBits.Of(from, lastFrom) && SameBits.Of(to, lastTo) && dt == lastStep) return last;
        (lastFrom, lastTo, lastStep) = (from, to, dt);
        last = Of(from, to, dt);
        return last;
    }

    public static Vector3 Of(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Concatenate(Quaternion.Inverse(from), to);
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }
}
