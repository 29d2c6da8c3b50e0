namespace Vortex.Engine;

/// <summary>
/// Rotations in the engine's convention: left-handed, Y up, Z forward, X right; Euler angles in
/// degrees applied Z, then X, then Y.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

        public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>Euler angles in degrees, each in [0, 360).</summary>
        public static Vector3 ToEuler(Quaternion rotation)
        {
            var q = Quaternion.Normalize(rotation);
            // Rotation matrix terms for the Y·X·Z order. The pitch comes from its sine and its cosine
            // together, as the sine alone loses precision near straight up and down.
            float sinX = 2f * (q.W * q.X - q.Y * q.Z);
            float cosXsinZ = 2f * (q.X * q.Y + q.W * q.Z);
            float cosXcosZ = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            float cosX = MathF.Sqrt(cosXsinZ * cosXsinZ + cosXcosZ * cosXcosZ);
            float x = MathF.Atan2(sinX, cosX), y, z;
            if (cosX < 1e-3f)
            {
                // Straight up or down: yaw and roll turn about the same axis, so yaw takes it all.
                y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
                z = 0f;
            }
            else
            {
                y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
                z = MathF.Atan2(cosXsinZ, cosXcosZ);
            }
            return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
        }

        /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
            var f = Vector3.Normalize(forward);
            var r = Vector3.Cross(up, f);
            if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
            r = Vector3.Normalize(r);
            var u = Vector3.Cross(f, r);
            // Columns are the rotated basis vectors (right, up, forward).
            var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees, each in [0, 360).</summary>
        public Vector3 EulerAngles => Quaternion.ToEuler(q);
    }

    static float Wrap360(float d)
    {
        d %= 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9999f && d < 360f ? 0f : d;
    }
}
