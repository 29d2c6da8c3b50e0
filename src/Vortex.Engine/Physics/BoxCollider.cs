/*
 * Supplies the base collider with a box, rebuilt at a later sync once its size changes.
 */
using Jitter2.Collision.Shapes;

namespace Vortex.Engine;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; MarkShapeChanged(); } }
    }

    /// <summary>
    /// Negative scale counts as positive, and a zero edge becomes 0.0001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-4f)));
}
