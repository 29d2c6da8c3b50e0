using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// A reusable buffer of world-space convex shapes of one corner count, filled on the CPU each frame and drawn in one
/// call. Each shape is a fan from its first corner; both windings are drawn.
/// </summary>
internal sealed unsafe class ShapeBatch : IDisposable
{
    public const int Capacity = 8192;

    /// <summary>
    /// A round puff is drawn as the octagon around its circle: the pixels of a square's corners are all clear, and
    /// piled-up smoke pays for every one of them once per layer. Corners are unit offsets from the centre.
    /// </summary>
    static readonly Vector2[] octagon = OctagonAroundUnitCircle();

    internal static ReadOnlySpan<Vector2> PuffOutline => octagon;

    readonly int corners;
    readonly Vector3[] positions;
    readonly Vector2[] uvs;
    readonly uint[] colors;
    Raylib_cs.Mesh mesh;

    ShapeBatch(int corners)
    {
        this.corners = corners;
        int vertices = Capacity * corners, triangles = Capacity * (corners - 2);
        positions = new Vector3[vertices];
        uvs = new Vector2[vertices];
        colors = new uint[vertices];
        mesh = new Raylib_cs.Mesh { VertexCount = vertices, TriangleCount = triangles };
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertices * 12));
        mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertices * 8));
        mesh.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(vertices * 4));
        mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(triangles * 6));
        int i = 0;
        for (int s = 0; s < Capacity; s++)
            for (int k = 1; k < corners - 1; k++)
            {
                int v = s * corners;
                mesh.Indices[i++] = (ushort)v; mesh.Indices[i++] = (ushort)(v + k); mesh.Indices[i++] = (ushort)(v + k + 1);
            }
        Raylib_cs.Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>Four-cornered strips (trail ribbons).</summary>
    public static ShapeBatch Quads() => new(4);

    /// <summary>Round camera-facing puffs (particles).</summary>
    public static ShapeBatch Puffs() => new(octagon.Length);

    public int Count { get; private set; }
    public bool IsFull => Count >= Capacity;

    public void Clear() => Count = 0;

    /// <summary>A quad with corners bottom-left, bottom-right, top-right, top-left; colour A along its bottom edge, B along its top.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint colorA, uint colorB, Vector2 uvA, Vector2 uvC)
    {
        if (corners != 4) throw new InvalidOperationException("quads go to a batch of quads");
        if (IsFull) return;
        int v = Count * 4;
        positions[v] = a; positions[v + 1] = b; positions[v + 2] = c; positions[v + 3] = d;
        colors[v] = colorA; colors[v + 1] = colorA; colors[v + 2] = colorB; colors[v + 3] = colorB;
        uvs[v] = uvA; uvs[v + 1] = new Vector2(uvC.X, uvA.Y); uvs[v + 2] = uvC; uvs[v + 3] = new Vector2(uvA.X, uvC.Y);
        Count++;
    }

    /// <summary>A puff round <paramref name="center"/>, <paramref name="right"/> and <paramref name="up"/> reaching its edge; its texture coordinates run 0..1 across the circle.</summary>
    public void AddPuff(Vector3 center, Vector3 right, Vector3 up, uint color)
    {
        if (corners != octagon.Length) throw new InvalidOperationException("puffs go to a batch of puffs");
        if (IsFull) return;
        int v = Count * corners;
        for (int k = 0; k < corners; k++)
        {
            var o = octagon[k];
            positions[v + k] = center + right * o.X + up * o.Y;
            uvs[v + k] = o * 0.5f + new Vector2(0.5f);
            colors[v + k] = color;
        }
        Count++;
    }

    public void Draw(Raylib_cs.Material material)
    {
        if (Count == 0) return;
        int vertices = Count * corners;
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<Vector3>(positions, 0, vertices), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 1, new ReadOnlySpan<Vector2>(uvs, 0, vertices), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<uint>(colors, 0, vertices), 0);
        var part = mesh;
        part.TriangleCount = Count * (corners - 2);
        Raylib_cs.Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    static Vector2[] OctagonAroundUnitCircle()
    {
        // Corners sit off the flats' middles, far enough out that every flat touches the circle.
        float reach = 1f / MathF.Cos(MathF.PI / 8);
        var result = new Vector2[8];
        for (int k = 0; k < 8; k++)
        {
            float angle = MathF.PI / 8 + k * MathF.PI / 4;
            result[k] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        }
        return result;
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadMesh(mesh);
}
