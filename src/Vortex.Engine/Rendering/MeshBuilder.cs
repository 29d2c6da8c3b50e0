namespace Vortex.Engine;

/// <summary>Collects flat-shaded faces for the procedural shapes, turning each face so its front looks along a hint.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle of existing vertices, wound so its front faces along <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad a-b-c-d (in order around its edge), facing along <paramref name="outward"/>.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var normal = FaceNormal(a, b, c, d, outward);
        int ia = AddVertex(a, normal, uvA), ib = AddVertex(b, normal, uvB), ic = AddVertex(c, normal, uvC), id = AddVertex(d, normal, uvD);
        AddTriangle(ia, ib, ic, normal);
        AddTriangle(ia, ic, id, normal);
    }

    /// <summary>A flat polygon (convex or not) given in order around its edge, facing along <paramref name="outward"/>.</summary>
    public void AddPolygon(IReadOnlyList<Vector3> corners, IReadOnlyList<Vector2> flat, Vector3 outward, Func<Vector2, Vector2> uvOf)
    {
        int first = VertexCount;
        for (int i = 0; i < corners.Count; i++) AddVertex(corners[i], outward, uvOf(flat[i]));
        foreach (var (a, b, c) in Polygon.Triangulate(flat)) AddTriangle(first + a, first + b, first + c, outward);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Uv = uvs.ToArray(),
            Triangles = indices.ToArray(),
        };
        return mesh;
    }

    static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var n = Vector3.Cross(c - a, d - b);
        if (n.LengthSquared() < 1e-14f) n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return Vector3.Normalize(outward);
        n = Vector3.Normalize(n);
        return Vector3.Dot(n, outward) < 0 ? -n : n;
    }
}
