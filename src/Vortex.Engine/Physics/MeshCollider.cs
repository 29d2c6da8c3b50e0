using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>The convex hull of a set of points in local space (a vehicle's body, a rock).</summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];

    /// <summary>Points whose hull is the shape; at least four that are not flat.</summary>
    public IReadOnlyList<Vector3> Vertices
    {
        get => vertices;
        set { vertices = [.. value]; MarkShapeChanged(); }
    }

    /// <summary>Always true: only convex hulls collide.</summary>
    public bool Convex => true;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (vertices.Length < 4) throw new InvalidOperationException($"MeshCollider on {Name} needs at least four vertices");
        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = vertices[i] * scale;
        return new PointCloudShape(points);
    }
}
