using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class MeshChunkerTests
{
    /// <summary>A row of boxes along Z, the way a street's kerbstones are merged.</summary>
    static Mesh Row(int boxes, float spacing, int? shuffleSeed = null)
    {
        var box = ProceduralMesh.Box(new Vector3(0.4f, 0.2f, 1.8f));
        var parts = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < boxes; i++) parts.Add((box, Matrix4x4.CreateTranslation(3f, 0.1f, i * spacing)));
        if (shuffleSeed is { } seed) new Random(seed).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        return ProceduralMesh.Combine(parts);
    }

    [Theory]
    // boxes, spacing -> pieces expected at least
    [InlineData(400, 2f, 10)]
    [InlineData(400, 0.1f, 1)]
    [InlineData(20, 40f, 1)]
    public void A_mesh_is_cut_only_when_it_is_big_and_spread_out(int boxes, float spacing, int atLeast)
    {
        var mesh = Row(boxes, spacing);

        var chunks = MeshChunker.Split(mesh);

        Assert.InRange(chunks.Count, atLeast, atLeast == 1 ? 1 : int.MaxValue);
        // Every triangle is drawn exactly once, by a piece whose box holds it.
        var seen = new HashSet<(int, int, int)>();
        foreach (var chunk in chunks)
            for (int t = 0; t < chunk.Triangles.Length; t += 3)
            {
                Assert.True(seen.Add((chunk.Triangles[t], chunk.Triangles[t + 1], chunk.Triangles[t + 2])));
                for (int k = 0; k < 3; k++) Assert.True(Contains(chunk.Bounds, mesh.Vertices[chunk.Triangles[t + k]]));
            }
        Assert.Equal(mesh.Triangles.Length / 3, seen.Count);
        if (chunks.Count > 1)
            foreach (var chunk in chunks) Assert.True(chunk.Bounds.Size.Z <= MeshChunker.CellSize + 2f, $"a piece {chunk.Bounds.Size.Z} m long");
    }

    [Theory]
    // A street along Z, then the same street turned to run along X.
    [InlineData(false)]
    [InlineData(true)]
    public void Pieces_follow_the_mesh_from_one_end_to_the_other(bool alongX)
    {
        // Built in no particular order, as merged props often are.
        var street = Row(400, 2f, shuffleSeed: 3);
        if (alongX) street = ProceduralMesh.Combine([(street, Matrix4x4.CreateRotationY(MathF.PI / 2))]);

        var chunks = MeshChunker.Split(street);

        Assert.True(chunks.Count >= 10);
        // A renderer draws pieces next to each other in the list as one run, so they must be next to each other on the ground.
        for (int i = 1; i < chunks.Count; i++)
        {
            var step = chunks[i].Bounds.Center - chunks[i - 1].Bounds.Center;
            float along = alongX ? step.X : step.Z;
            Assert.InRange(MathF.Abs(along), MeshChunker.CellSize * 0.5f, MeshChunker.CellSize * 1.5f);
        }
    }

    static bool Contains(Bounds b, Vector3 p) =>
        Vector3.Max(p, b.Min - new Vector3(1e-4f)) == p && Vector3.Min(p, b.Max + new Vector3(1e-4f)) == p;
}
