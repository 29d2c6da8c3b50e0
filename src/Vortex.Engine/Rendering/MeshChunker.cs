namespace Vortex.Engine;

/// <summary>
/// Cuts a mesh that spans a large area (a street merged into one mesh per material) into pieces on a
/// ground grid, so a camera can skip the pieces behind it or out of view instead of handing every
/// triangle of the whole street to the rasteriser, and so the nearest pieces can be drawn first.
/// The pieces come in order along the mesh's longer side: pieces next to each other in the list lie next
/// to each other on the ground, so a renderer can draw a run of them in view as one draw.
/// </summary>
public static class MeshChunker
{
    /// <summary>Side of a grid cell, in metres: a few building frontages.</summary>
    public const float CellSize = 40f;

    /// <summary>Meshes with fewer triangles than this are not worth more than one draw.</summary>
    public const int MinTriangles = 512;

    /// <summary>Whether the mesh is big enough, in triangles and in ground covered, to be drawn in pieces.</summary>
    public static bool WorthSplitting(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        return mesh.Triangles.Length / 3 >= MinTriangles && MathF.Max(size.X, size.Z) > CellSize * 1.5f;
    }

    /// <summary>The mesh's triangles grouped by the cell their centre falls in, cells in order along the longer side; one piece when it is not worth splitting.</summary>
    public static List<MeshChunk> Split(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (!WorthSplitting(mesh)) return [new MeshChunk(triangles, mesh.Bounds)];

        var origin = mesh.Bounds.Min;
        var cells = new Dictionary<(int, int), List<int>>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var centre = (vertices[triangles[t]] + vertices[triangles[t + 1]] + vertices[triangles[t + 2]]) / 3f - origin;
            var cell = ((int)(centre.X / CellSize), (int)(centre.Z / CellSize));
            if (!cells.TryGetValue(cell, out var list)) cells[cell] = list = new List<int>();
            list.Add(triangles[t]);
            list.Add(triangles[t + 1]);
            list.Add(triangles[t + 2]);
        }
        // Row by row along the longer side, so a street's pieces follow it from one end to the other.
        bool alongX = mesh.Bounds.Size.X > mesh.Bounds.Size.Z;
        var order = new List<(int, int)>(cells.Keys);
        order.Sort((a, b) => alongX ? (a.Item1, a.Item2).CompareTo((b.Item1, b.Item2)) : (a.Item2, a.Item1).CompareTo((b.Item2, b.Item1)));
        var chunks = new List<MeshChunk>(cells.Count);
        foreach (var cell in order)
        {
            var list = cells[cell];
            Vector3 min = vertices[list[0]], max = min;
            foreach (int i in list)
            {
                min = Vector3.Min(min, vertices[i]);
                max = Vector3.Max(max, vertices[i]);
            }
            chunks.Add(new MeshChunk([.. list], Bounds.FromMinMax(min, max)));
        }
        return chunks;
    }
}
