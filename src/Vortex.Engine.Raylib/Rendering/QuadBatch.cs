/*
 * Collects quads in managed arrays and draws them with one mesh call. The constructor uploads a
 * dynamic mesh at full size whose index pattern never changes, so a frame sends only vertex data.
 * Callers run Clear, then Add per quad, then Draw; Draw leaves Count alone, so without Clear the
 * old quads are drawn again.
 */
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>A reusable buffer of world-space quads filled on the CPU each frame and drawn in one call.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>
    /// Indices are 16-bit: 8192 quads use vertices 0 to 32767, and more than 16384 quads would wrap
    /// the ushort casts.
    /// </summary>
    public const int Capacity = 8192;

    readonly Vector3[] positions = new Vector3[Capacity * 4];
    readonly Vector2[] uvs = new Vector2[Capacity * 4];
    readonly uint[] colors = new uint[Capacity * 4];
    Raylib_cs.Mesh mesh;

    public QuadBatch()
    {
        mesh = new Raylib_cs.Mesh { VertexCount = Capacity * 4, TriangleCount = Capacity * 2 };
        // Raylib's own allocator is needed because UnloadMesh frees these arrays.
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc(Capacity * 4 * 12);
        mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc(Capacity * 4 * 8);
        mesh.Colors = (byte*)Raylib_cs.Raylib.MemAlloc(Capacity * 4 * 4);
        mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc(Capacity * 6 * 2);
        for (int q = 0; q < Capacity; q++)
        {
            int v = q * 4;
            // Corners go bottom-left, bottom-right, top-right, top-left; both windings are drawn.
            mesh.Indices[q * 6] = (ushort)v; mesh.Indices[q * 6 + 1] = (ushort)(v + 1); mesh.Indices[q * 6 + 2] = (ushort)(v + 2);
            mesh.Indices[q * 6 + 3] = (ushort)v; mesh.Indices[q * 6 + 4] = (ushort)(v + 2); mesh.Indices[q * 6 + 5] = (ushort)(v + 3);
        }
        Raylib_cs.Raylib.UploadMesh(ref mesh, true);
    }

    public int Count { get; private set; }
    public bool IsFull => Count >= Capacity;

    public void Clear() => Count = 0;

    /// <summary>
    /// A quad added when full is dropped silently. colorA tints the a-b edge and colorB the c-d
    /// edge.
    /// </summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint colorA, uint colorB, Vector2 uvA, Vector2 uvC)
    {
        if (IsFull) return;
        int v = Count * 4;
        positions[v] = a; positions[v + 1] = b; positions[v + 2] = c; positions[v + 3] = d;
        colors[v] = colorA; colors[v + 1] = colorA; colors[v + 2] = colorB; colors[v + 3] = colorB;
        uvs[v] = uvA; uvs[v + 1] = new Vector2(uvC.X, uvA.Y); uvs[v + 2] = uvC; uvs[v + 3] = new Vector2(uvA.X, uvC.Y);
        Count++;
    }

    public void Draw(Raylib_cs.Material material)
    {
        if (Count == 0) return;
        int vertices = Count * 4;
        // Slots 0, 1 and 3 are raylib's positions, texture coordinates and colours.
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<Vector3>(positions, 0, vertices), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 1, new ReadOnlySpan<Vector2>(uvs, 0, vertices), 0);
        Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<uint>(colors, 0, vertices), 0);
        // Mesh is a struct, so trimming this copy to, say, 6 triangles for 3 quads leaves the
        // full-size mesh untouched.
        var part = mesh;
        part.TriangleCount = Count * 2;
        Raylib_cs.Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadMesh(mesh);
}
