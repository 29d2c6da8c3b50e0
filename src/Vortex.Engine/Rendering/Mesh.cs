namespace Vortex.Engine;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and colours. Front faces wind clockwise as
/// seen from outside, as suits the engine's left-handed world. The drawing backend uploads a mesh when
/// it first draws it and again whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit on the graphics card, so one mesh holds at most this many vertices.</summary>
    public const int MaxVertices = 65535;

    Vector3[] vertices = [];
    Vector3[] normals = [];
    Vector2[] uv = [];
    Color[] colors = [];
    int[] triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Positions in the owner's local space; setting them recomputes <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; RecalculateBounds(); MarkChanged(); }
    }

    public Vector3[] Normals { get => normals; set { normals = value; MarkChanged(); } }

    /// <summary>Texture coordinates; (0, 0) is the bottom-left of a texture.</summary>
    public Vector2[] Uv { get => uv; set { uv = value; MarkChanged(); } }

    /// <summary>Per-vertex tints multiplied with the material colour; empty means white.</summary>
    public Color[] Colors { get => colors; set { colors = value; MarkChanged(); } }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get => triangles; set { triangles = value; MarkChanged(); } }

    public int VertexCount => vertices.Length;
    public Bounds Bounds { get; set; }

    /// <summary>Moves on at every change, so the backend knows to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the backend that arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        for (int i = 0; i < sums.Length; i++)
            sums[i] = sums[i].LengthSquared() > 0 ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        Normals = sums;
    }

    /// <summary>Why the backend could not draw this mesh, or null when it can.</summary>
    public string? Problem()
    {
        if (vertices.Length > MaxVertices) return $"mesh '{Name}' has {vertices.Length} vertices; at most {MaxVertices} can be drawn";
        if (triangles.Length % 3 != 0) return $"mesh '{Name}' has {triangles.Length} indices, not a whole number of triangles";
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length) return $"mesh '{Name}' refers to vertex {i} of {vertices.Length}";
        if (normals.Length is not 0 && normals.Length != vertices.Length) return $"mesh '{Name}' has {normals.Length} normals for {vertices.Length} vertices";
        if (uv.Length is not 0 && uv.Length != vertices.Length) return $"mesh '{Name}' has {uv.Length} texture coordinates for {vertices.Length} vertices";
        if (colors.Length is not 0 && colors.Length != vertices.Length) return $"mesh '{Name}' has {colors.Length} colours for {vertices.Length} vertices";
        return null;
    }
}
