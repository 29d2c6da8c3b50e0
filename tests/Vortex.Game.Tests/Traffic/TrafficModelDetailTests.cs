using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Game.Tests.Traffic;

public class TrafficModelDetailTests
{
    public static TheoryData<string> Kinds => new(TrafficModelBuilder.Kinds);

    static TrafficModel Build(string kind)
    {
        var host = new HeadlessHost();
        TrafficModel model = null!;
        host.Runtime.Build(() => model = TrafficModelBuilder.Build(kind, Color.FromHex("#3366AA"), "Car"));
        return model;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_part_has_a_cheaper_stand_in_that_stays_inside_its_bounds(string kind)
    {
        var model = Build(kind);
        var renderers = model.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            var low = Assert.IsType<Mesh>(r.LowDetailMesh);
            // A stand-in replaces its own full mesh and those of the parts that take their detail from it.
            int replaced = r.Mesh!.Triangles.Length + renderers.Where(p => p.DetailFrom == r).Sum(p => p.Mesh!.Triangles.Length);
            Assert.True(low.Triangles.Length < replaced, $"{r.Name} of the {kind} is no cheaper far away");
            if (low.VertexCount == 0) return;
            // Widens the bounds by a hair so that rounding of a vertex lying on the surface
            // doesn't fail the test.
            var bounds = r.Mesh.Bounds with { Size = r.Mesh.Bounds.Size + new Vector3(1e-4f) };
            Assert.All(low.Vertices, v => Assert.True(bounds.Contains(v), $"{r.Name} of the {kind} pokes out of its bounds at {v}"));
        });
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Far_away_every_wheel_still_stands_under_the_vehicle(string kind)
    {
        var model = Build(kind);
        var eye = new Vector3(0, 2f, -400f);
        const float scaleY = 1.7f;
        // Picks each part's mesh for the distant eye, drops missing or empty ones, and moves the
        // vertices to world space so they can be compared with the wheel positions.
        var drawn = model.Root.GetComponentsInChildren<MeshRenderer>()
            .Select(r => (r, mesh: LevelOfDetail.Pick(r, eye, scaleY)))
            .Where(d => d.mesh is { VertexCount: > 0 })
            .SelectMany(d => d.mesh!.Vertices.Select(v => Vector3.Transform(v, d.r.Transform.LocalToWorld)))
            .ToList();
        // Each wheel's contact patch: some stand-in reaches down to the ground right under the wheel's centre.
        Assert.All(model.Wheels, wheel =>
        {
            var centre = wheel.Transform.Position;
            // Any part may supply the vertex, not just the wheel's own, if it lies below 0.05 and
            // within 0.2 of the centre along X and Z.
            Assert.Contains(drawn, v => v.Y < 0.05f && MathF.Abs(v.Z - centre.Z) < 0.2f && MathF.Abs(v.X - centre.X) < 0.2f);
        });
    }
}
