/*
 * Checks generated meshes by geometry rather than by listing vertices: winding against normals,
 * signed volume, bounds and texture coordinates. Shape sets feed the shared theories, with closed
 * shapes also going through the volume test, which has no meaning for open ones such as the plane
 * or the sweep. SignedVolume is the common measure, used to show that extrusion, bevelling and
 * mirrored combining keep surfaces closed and facing out. The last theory picks box faces by
 * direction and checks that unused vertices are dropped.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class ProceduralMeshTests
{
    // An L-shaped side outline: the car-body case where the outline is not convex.
    static readonly Vector2[] LShape = [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 3), new(0, 3)];
    /// <summary>
    /// The foot is 4 × 1 and the upright above it 1 × 2.
    /// </summary>
    const float LShapeArea = 4 + 2;

    /// <summary>
    /// A new set is built on each read. The last entry runs the outline the other way round, so an
    /// extrusion has to face outwards whichever way its outline winds.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", ProceduralMesh.Box(new Vector3(2, 1, 4)) },
        { "bevelled box", ProceduralMesh.Box(new Vector3(2, 1, 4), 0.2f) },
        { "cylinder", ProceduralMesh.Cylinder(0.4f, 0.3f, 12) },
        { "L extrusion", ProceduralMesh.Extrude(LShape, 2f) },
        { "bevelled L extrusion, reversed outline", ProceduralMesh.Extrude(LShape.Reverse().ToArray(), 2f, 0.1f) },
    };

    public static TheoryData<string, Mesh> AllShapes
    {
        get
        {
            // Adding here is harmless to the volume test, because ClosedShapes returned a new set
            // and not a shared one.
            var data = ClosedShapes;
            data.Add("plane", ProceduralMesh.Plane(3, 5));
            data.Add("soft patch", ProceduralMesh.SoftPatch(new Vector2(2, 4), 0.5f));
            data.Add("sweep", ProceduralMesh.Sweep([new(0, 0, 0), new(0, 0, 10), new(5, 0, 20)], 4f));
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_triangle_winds_clockwise_towards_the_side_its_normals_face(string shape, Mesh mesh)
    {
        Assert.Null(mesh.Problem());
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product points to the side from which the corners run clockwise: corners
            // at the origin, up, then right give −Z.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle with almost no area has no dependable direction, so it is passed over.
            if (face.LengthSquared() < 1e-12f) continue;
            // Corner normals may differ on smooth shapes. Their sum is enough, since only the sign
            // of the dot product counts.
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {i / 3} faces against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_and_face_outwards(string shape, Mesh mesh)
    {
        // With outward fronts, the divergence theorem gives a positive volume; a hole or flipped face breaks it.
        float volume = SignedVolume(mesh);
        var size = mesh.Bounds.Size;
        Assert.True(volume > 0, $"{shape}: volume {volume}");
        Assert.True(volume <= size.X * size.Y * size.Z * 1.0001f, $"{shape}: volume {volume} exceeds its bounds");
        // The emptiest shape is the L, which fills 12 of the 24 in its bounds, or half. The bevel
        // takes a little more, so 0.4 sits just below.
        Assert.True(volume >= size.X * size.Y * size.Z * 0.4f, $"{shape}: volume {volume} is far below its bounds");
    }

    [Fact]
    public void An_extrusion_holds_its_outline_area_times_its_width()
    {
        Assert.Equal(LShapeArea * 2f, SignedVolume(ProceduralMesh.Extrude(LShape, 2f)), 3);
        Assert.Equal(2f * 1f * 4f, SignedVolume(ProceduralMesh.Box(new Vector3(2, 1, 4))), 3);
    }

    [Fact]
    public void A_bevel_cuts_corners_without_changing_the_outer_size()
    {
        var sharp = ProceduralMesh.Box(new Vector3(2, 1, 4));
        var bevelled = ProceduralMesh.Box(new Vector3(2, 1, 4), 0.2f);
        Assert.Equal(sharp.Bounds.Size, bevelled.Bounds.Size);
        Assert.True(SignedVolume(bevelled) < SignedVolume(sharp));
    }

    [Fact]
    public void An_extrusion_lies_across_x_with_the_outline_in_forward_and_up()
    {
        var bounds = ProceduralMesh.Extrude(LShape, 2f).Bounds;
        // The outline's first coordinate becomes Z and its second Y, while the width of 2 is
        // centred on x = 0. The outline point (4, 1) therefore lies at z = 4, y = 1 on both sides.
        Assert.Equal(new Vector3(-1, 0, 0), bounds.Min);
        Assert.Equal(new Vector3(1, 3, 4), bounds.Max);
    }

    [Fact]
    public void A_wheel_turns_about_the_x_axis()
    {
        var bounds = ProceduralMesh.Cylinder(0.4f, 0.3f, 16).Bounds;
        Assert.Equal(0.3f, bounds.Size.X, 4);
        Assert.Equal(0.8f, bounds.Size.Y, 4);
        Assert.Equal(0.8f, bounds.Size.Z, 4);
    }

    [Fact]
    public void A_swept_strip_spans_its_width_across_the_path_and_counts_tiles_along_it()
    {
        var mesh = ProceduralMesh.Sweep([new(0, 0, 0), new(0, 0, 10), new(0, 0, 20)], 6f, uvTiling: 5f, lateralOffset: 2f);
        // Half the width is 3, and the offset of 2 shifts the strip to the right: −3 + 2 = −1 and
        // 3 + 2 = 5.
        Assert.Equal(new Vector3(-1, 0, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(5, 0, 20), mesh.Bounds.Max);
        // A path of 20 at one tile per 5 gives 4 tiles at the far end.
        Assert.Equal(4f, mesh.Uv.Max(uv => uv.Y), 4);
        // U runs from the left edge (0) to the right edge (1).
        Assert.Equal(0f, mesh.Uv[0].X);
        Assert.True(mesh.Vertices[0].X < mesh.Vertices[1].X);
    }

    [Fact]
    public void Combined_parts_keep_their_places_and_stay_outward_even_when_mirrored()
    {
        var box = ProceduralMesh.Box(Vector3.One);
        // The scale stands first in the product, so the second box is mirrored about its own
        // centre and then moved. The other order would land it at x = −5, on top of the first.
        var combined = ProceduralMesh.Combine([
            (box, Matrix4x4.CreateTranslation(-5, 0, 0)),
            (box, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0)),
        ]);
        Assert.Equal(box.VertexCount * 2, combined.VertexCount);
        Assert.Equal(new Vector3(-5.5f, -0.5f, -0.5f), combined.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), combined.Bounds.Max);
        // Mirroring reverses the winding. Unless the triangles are turned back, the second box
        // counts as −1 and the sum is 0 instead of 2.
        Assert.Equal(2f, SignedVolume(combined), 3);
    }

    [Fact]
    public void A_strip_needs_two_points()
    {
        Assert.Throws<ArgumentException>(() => ProceduralMesh.Sweep([Vector3.Zero], 1f));
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle; each triple product is
    /// six times a volume, hence the division. For a closed mesh the parts outside the shape
    /// cancel, so its place does not matter. Outward clockwise faces give a positive result.
    /// </summary>
    static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        float sum = 0;
        for (int i = 0; i < t.Length; i += 3) sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        return sum / 6f;
    }

    /// <summary>
    /// Directions paired with the number of box faces expected. In the last case the length of (0,
    /// 0, −3) must not matter, and (1, 1, 0) is 45° away from its nearest faces, too far to keep
    /// either.
    /// </summary>
    public static TheoryData<Vector3[], int> FacingCases => new()
    {
        { [Vector3.UnitY], 1 },
        { [Vector3.UnitY, -Vector3.UnitX], 2 },
        { [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY], 6 },
        // Not normalised, and a direction no face looks along.
        { [new Vector3(0, 0, -3), new Vector3(1, 1, 0)], 1 },
    };

    [Theory]
    [MemberData(nameof(FacingCases))]
    public void Only_the_faces_looking_the_given_ways_are_kept(Vector3[] directions, int faces)
    {
        var box = ProceduralMesh.Box(new Vector3(2, 1, 4));

        var kept = ProceduralMesh.Facing(box, directions);

        Assert.Null(kept.Problem());
        // Each box face has two triangles and four vertices of its own, so six faces make 12
        // triangles and 24 vertices.
        Assert.Equal(faces * 2, kept.Triangles.Length / 3);
        // Only the vertices of the kept faces remain, and every one is used.
        Assert.Equal(faces * 4, kept.VertexCount);
        // Problem has already ruled out indices beyond the list, so equal counts mean no vertex is
        // left unused.
        Assert.Equal(kept.VertexCount, kept.Triangles.Distinct().Count());
        var v = kept.Vertices;
        var t = kept.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            Assert.Contains(directions, d => Vector3.Dot(face, Vector3.Normalize(d)) > 0.99f);
            Assert.True(Vector3.Dot(face, kept.Normals[t[i]]) > 0.99f, "normals travel with their vertices");
        }
    }
}
