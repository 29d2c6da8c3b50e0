using Jitter2.Collision.Shapes;

namespace Vortex.Engine;

/// <summary>A cylinder with round ends along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f, height = 2f;
    int direction = 1;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; MarkShapeChanged(); } }
    }

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => height;
        set { if (height != value) { height = value; MarkShapeChanged(); } }
    }

    /// <summary>The long axis: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "0 = X, 1 = Y, 2 = Z");
            if (direction != value) { direction = value; MarkShapeChanged(); }
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float axisScale = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float radiusScale = direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Max(1e-4f, radius * radiusScale);
        float cylinder = MathF.Max(0f, height * axisScale - 2f * r);
        return new CapsuleShape(r, cylinder);
    }

    /// <summary>The shape's own long axis is Y; this turns it onto the chosen axis.</summary>
    internal override Quaternion ShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
