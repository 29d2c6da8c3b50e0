/*
 * Bakes each piece's matrix, such as one from At, into its points and normals, and appends the
 * results in argument order.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Joins placed pieces into one mesh, so a part made of several shapes is one object with one material.</summary>
public static class MeshMerge
{
    public static Mesh Combine(string name, params (Mesh mesh, Matrix4x4 place)[] pieces)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var (mesh, place) in pieces)
        {
            // Taken before this piece's vertices are added: after a 24-vertex piece, the next
            // one's index 0 becomes 24.
            int first = vertices.Count;
            foreach (var v in mesh.Vertices) vertices.Add(Vector3.Transform(v, place));
            // Directions ignore the translation, and normalizing removes any scaling of their
            // length.
            foreach (var n in mesh.Normals) normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, place)));
            uv.AddRange(mesh.Uv);
            foreach (int t in mesh.Triangles) triangles.Add(first + t);
        }
        return new Mesh(name) { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Triangles = [.. triangles] };
    }

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// Turns about the piece's own origin, then moves; swapped, the position would be rotated too.
    /// </summary>
    public static Matrix4x4 At(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
