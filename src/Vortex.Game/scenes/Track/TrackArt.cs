using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The few ways the circuit scenes put generated meshes into the world.</summary>
public static class TrackArt
{
    public static Material Matte(string name, string hex, float gloss = 0.1f) => new(name, Color.FromHex(hex)) { Glossiness = gloss };

    public static Material Glowing(string name, string hex, float glow = 1f) =>
        new(name, Color.FromHex(hex)) { Emission = Color.FromHex(hex) * glow };

    public static GameObject Solid(Transform parent, string name, Mesh mesh, Material material, Vector3 position = default)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        return o;
    }

    /// <summary>Pieces of one material merged into one object; nothing is made for no pieces.</summary>
    public static void Merged(Transform parent, string name, List<(Mesh, Matrix4x4)> pieces, Material material)
    {
        if (pieces.Count == 0) return;
        // One mesh holds at most so many vertices: a long list goes into as many objects as it takes.
        const int VerticesPerObject = 60000;
        int start = 0, part = 0;
        while (start < pieces.Count)
        {
            int vertices = 0, end = start;
            while (end < pieces.Count && vertices + pieces[end].Item1.VertexCount <= VerticesPerObject) vertices += pieces[end++].Item1.VertexCount;
            if (end == start) end++;
            Solid(parent, part == 0 ? name : $"{name} {part}", MeshMerge.Combine(name, [.. pieces[start..end]]), material);
            start = end;
            part++;
        }
    }

    /// <summary>Stripes of the given colours along a texture's height, one per colour, for strips whose V runs along the road.</summary>
    public static Texture2D Stripes(string name, IReadOnlyList<string> colors)
    {
        const int height = 64;
        var texture = new Texture2D(1, height, name);
        for (int y = 0; y < height; y++) texture.SetPixel(0, y, Color.FromHex(colors[y * colors.Count / height]));
        texture.Apply();
        return texture;
    }

    /// <summary>A four-sided pyramid standing on its base, flat-shaded: peaks, pines and roofs.</summary>
    public static Mesh Pyramid(float baseWidth, float height)
    {
        float h = baseWidth / 2f;
        var top = new Vector3(0f, height, 0f);
        Vector3[] corners = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)];
        var vertices = new Vector3[12];
        var normals = new Vector3[12];
        var uv = new Vector2[12];
        var triangles = new int[12];
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, top - a));
            if (Vector3.Dot(normal, a + b) < 0f) normal = -normal;
            // The engine's front faces have the cross product of their edges pointing out of them.
            bool bFirst = Vector3.Dot(Vector3.Cross(b - a, top - a), normal) > 0f;
            vertices[3 * i] = a;
            vertices[3 * i + 1] = bFirst ? b : top;
            vertices[3 * i + 2] = bFirst ? top : b;
            for (int k = 0; k < 3; k++)
            {
                normals[3 * i + k] = normal;
                triangles[3 * i + k] = 3 * i + k;
            }
            uv[3 * i] = new Vector2(0, 0);
            uv[3 * i + 1] = new Vector2(0.5f, 1);
            uv[3 * i + 2] = new Vector2(1, 0);
        }
        return new Mesh("Pyramid") { Vertices = vertices, Normals = normals, Uv = uv, Triangles = triangles };
    }
}
