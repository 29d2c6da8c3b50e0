/*
 * Checks what a mesh works out for itself: bounds and version after new vertices, normals from the
 * winding, and the text that explains a fault. The mesh cases start from the same valid triangle,
 * built afresh on each call, so one case can spoil its mesh without touching another. A last case
 * carries plain bounds through a matrix.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public class MeshTests
{
    static Mesh Triangle() => new()
    {
        Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
        Triangles = [0, 1, 2],
    };

    [Fact]
    public void Setting_vertices_fits_the_bounds_and_moves_the_version_on()
    {
        var mesh = Triangle();
        int version = mesh.Version;
        mesh.Vertices = [new(-2, 0, 0), new(0, 3, 0), new(1, 0, 5)];
        Assert.Equal(Bounds.FromMinMax(new(-2, 0, 0), new(1, 3, 5)), mesh.Bounds);
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void Recalculated_normals_face_the_side_the_triangle_winds_clockwise_towards()
    {
        var mesh = Triangle();
        mesh.RecalculateNormals();
        // Seen from −Z the corners run up, then right: clockwise, so the front faces −Z.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    public static TheoryData<string, Action<Mesh>> Faults => new()
    {
        { "refers to vertex 5", m => m.Triangles = [0, 1, 5] },
        { "not a whole number of triangles", m => m.Triangles = [0, 1] },
        { "2 normals for 3 vertices", m => m.Normals = [Vector3.UnitY, Vector3.UnitY] },
        { "1 colours for 3 vertices", m => m.Colors = [Color.Red] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_mesh_the_backend_cannot_draw_says_why(string expected, Action<Mesh> spoil)
    {
        var mesh = Triangle();
        // The null answer first shows the triangle is drawable, so the text found after spoiling
        // comes from that one fault.
        Assert.Null(mesh.Problem());
        spoil(mesh);
        Assert.Contains(expected, mesh.Problem());
    }

    [Fact]
    public void Bounds_turned_a_quarter_about_y_swap_width_and_length()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 1, 6));
        // The left matrix applies first, so the box turns about the origin and then moves to x =
        // 10. The other order would swing the moved centre off the X axis.
        var turned = box.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0));
        Assert.Equal(10f, turned.Center.X, 4);
        Assert.Equal(6f, turned.Size.X, 4);
        Assert.Equal(2f, turned.Size.Z, 4);
    }
}
