using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// A ground slab under rows of balls standing back into the distance, like a street of things seen from a chase
/// camera: the ground covers the lower screen as a road does, and each ball is one draw of its share of the triangles.
/// </summary>
sealed class ReferenceScene
{
    readonly List<(Mesh Mesh, Matrix4x4 Place, Color Tint)> draws = new();
    Material material;

    public int DrawCount { get; private set; }
    public int TriangleCount { get; private set; }

    public static ReferenceScene Build(int drawCount, int triangles)
    {
        var scene = new ReferenceScene { material = LoadMaterialDefault() };
        if (drawCount == 0) return scene;
        // One mesh shared by every ball, as the game shares its traffic models; the ground takes what they leave.
        int share = Math.Max(2, triangles / drawCount);
        var ball = GenMeshSphere(1.2f, Math.Max(3, (int)MathF.Sqrt(share / 2f)), Math.Max(3, (int)MathF.Sqrt(share / 2f)));
        int balls = drawCount - 1;
        // A plane of n x n quads has 2n² triangles.
        int side = Math.Max(1, (int)MathF.Round(MathF.Sqrt(Math.Max(2, triangles - balls * ball.TriangleCount) / 2f)));
        var ground = GenMeshPlane(80, 120, side, side);
        scene.Add(ground, Matrix4x4.CreateTranslation(0, 0, -40), new Color(70, 72, 78, 255));
        if (balls == 0) UnloadMesh(ball);
        int columns = 6;
        for (int i = 0; i < balls; i++)
        {
            float x = (i % columns - (columns - 1) / 2f) * 4.5f;
            float z = -6f - i / columns * 5f;
            var tint = new Color((byte)(90 + i * 37 % 150), (byte)(70 + i * 53 % 160), (byte)(80 + i * 71 % 150), (byte)255);
            scene.Add(ball, Matrix4x4.CreateTranslation(x, 1.2f, z), tint);
        }
        return scene;
    }

    void Add(Mesh mesh, Matrix4x4 place, Color tint)
    {
        draws.Add((mesh, place, tint));
        DrawCount++;
        TriangleCount += mesh.TriangleCount;
    }

    public unsafe void Draw()
    {
        foreach (var (mesh, place, tint) in draws)
        {
            material.Maps[0].Color = tint;
            // raylib takes column-vector matrices.
            DrawMesh(mesh, material, Matrix4x4.Transpose(place));
        }
    }

    public void Unload()
    {
        foreach (var mesh in draws.Select(d => d.Mesh).Distinct()) UnloadMesh(mesh);
        draws.Clear();
    }
}
