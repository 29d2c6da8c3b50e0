/*
 * Builds each catalogue car on a headless host and checks that its wheel variants and main body
 * parts carry a low-detail mesh with strictly fewer triangles than the full one.
 */
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Game.Tests.Drag;

public class CarModelDetailTests
{
    public static TheoryData<int> Cars => new(Enumerable.Range(0, CarCatalogue.Shared.Count));

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_body_lamps_and_every_wheel_variant_are_cheaper_far_away(int index)
    {
        var host = new HeadlessHost();
        CarModel model = null!;
        // The callback must have run by the time Build returns, as the next lines read model.
        host.Runtime.Build(() => model = CarModelBuilder.Build(CarCatalogue.Shared[index]));
        var wheelParts = model.Rims.Concat(model.Tires).SelectMany(variants => variants);
        // Inactive parts count as well; spoilers and anything nested deeper than the body's direct
        // children are left out.
        var bodyParts = model.Body.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Transform.Parent == model.Body.Transform && !r.Name.StartsWith("Spoiler"))
            .Select(r => r.GameObject);
        Assert.All(wheelParts.Concat(bodyParts), part =>
        {
            var renderer = part.GetComponent<MeshRenderer>()!;
            var low = Assert.IsType<Mesh>(renderer.LowDetailMesh);
            Assert.True(low.Triangles.Length < renderer.Mesh!.Triangles.Length, $"{part.Name} of {model.Root.Name} is no cheaper far away");
        });
    }
}
