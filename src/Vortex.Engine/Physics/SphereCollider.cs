/*
 * Sizes a physics sphere from a radius and the object's scale, marking the shape changed when the
 * radius takes a new value.
 */
using Jitter2.Collision.Shapes;

namespace Vortex.Engine;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; MarkShapeChanged(); } }
    }

    /// <summary>A sphere stays round: the largest scale axis sets its size.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(1e-4f, MathF.Abs(radius) * MaxAbs(scale)));

    /// <summary>
    /// Signs are dropped, so a mirrored scale of (-3, 1, 2) gives 3 and a radius of 0.5 becomes
    /// 1.5.
    /// </summary>
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
