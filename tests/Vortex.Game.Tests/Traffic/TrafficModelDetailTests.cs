using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Game.Tests.Traffic;

public class TrafficModelDetailTests
{
    public static TheoryData<string> Kinds => new(TrafficModelBuilder.Kinds);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_part_has_a_cheaper_stand_in_that_stays_inside_its_bounds(string kind)
    {
        var host = new HeadlessHost();
        TrafficModel model = null!;
        host.Runtime.Build(() => model = TrafficModelBuilder.Build(kind, Color.FromHex("#3366AA"), "Car"));
        var renderers = model.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            var low = Assert.IsType<Mesh>(r.LowDetailMesh);
            Assert.True(low.Triangles.Length < r.Mesh!.Triangles.Length, $"{r.Name} of the {kind} is no cheaper far away");
            if (low.VertexCount == 0) return;
            var bounds = r.Mesh.Bounds with { Size = r.Mesh.Bounds.Size + new Vector3(1e-4f) };
            Assert.All(low.Vertices, v => Assert.True(bounds.Contains(v), $"{r.Name} of the {kind} pokes out of its bounds at {v}"));
        });
    }
}
