using System.Runtime.Intrinsics;

namespace Vortex.Engine;

/// <summary>
/// Equality to the last bit, for caches that hand back a result worked out from the same inputs: 0 and -0, or two
/// NaNs, are not interchangeable there, as the float operators would have them.
/// </summary>
public static class SameBits
{
    public static bool Of(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public static bool Of(Vector3 a, Vector3 b) => Of(a.X, b.X) && Of(a.Y, b.Y) && Of(a.Z, b.Z);

    public static bool Of(Quaternion a, Quaternion b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();
}
