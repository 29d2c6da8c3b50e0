/*
 * Checks when a renderer swaps its full mesh for its low-detail one. LevelOfDetail.ScreenSize
 * turns bounds, eye and field of view into a size on screen, and Pick compares such a size with a
 * threshold that depends on the quality level. Tests compare mesh references, so the shared Full
 * and Low meshes must stay distinct instances.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Rendering;

public sealed class LevelOfDetailTests : IDisposable
{
    static readonly Mesh Full = ProceduralMesh.Box(Vector3.One, 0.1f);
    static readonly Mesh Low = ProceduralMesh.Box(Vector3.One);

    /// <summary>
    /// Runs after each test case, so a lowered quality level does not leak into the next one.
    /// </summary>
    public void Dispose() => QualitySettings.Level = QualitySettings.HighestLevel;

    static MeshRenderer Renderer(Mesh? lowDetail)
    {
        var host = new HeadlessHost();
        MeshRenderer renderer = null!;
        host.Runtime.Build(() =>
        {
            var o = new GameObject("Car");
            o.AddComponent<MeshFilter>().Mesh = Full;
            renderer = o.AddComponent<MeshRenderer>();
            renderer.LowDetailMesh = lowDetail;
        });
        return renderer;
    }

    // A unit box (radius √3/2) seen through 60° and 20° fields of view.
    [Theory]
    [InlineData(60f, 5f, false)]
    [InlineData(60f, 30f, true)]
    [InlineData(20f, 30f, false)]
    [InlineData(20f, 200f, true)]
    public void Detail_drops_by_size_on_screen_not_by_distance(float fieldOfView, float distance, bool low)
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.One);
        // Half the field of view in radians, hence 360 and not 180. Radius × scale ÷ distance is
        // about 0.05 for 60° at 30 m but 0.16 for 20° at the same distance, so only the first
        // drops to low detail.
        float scaleY = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        var picked = LevelOfDetail.Pick(Renderer(Low), LevelOfDetail.ScreenSize(bounds, new Vector3(0, 0, -distance), scaleY));
        Assert.Same(low ? Low : Full, picked);
    }

    // A wheel (a tenth of the car's size) following its car's detail, seen through 60°: the car alone decides.
    [Theory]
    [InlineData(10f, false)]
    [InlineData(60f, true)]
    public void A_part_taking_its_detail_from_another_switches_with_it(float distance, bool low)
    {
        var host = new HeadlessHost();
        MeshRenderer car = null!, wheel = null!;
        var wheelLow = ProceduralMesh.Box(new Vector3(0.1f));
        host.Runtime.Build(() =>
        {
            car = new GameObject("Car").AddComponent<MeshRenderer>();
            car.GameObject.AddComponent<MeshFilter>().Mesh = Full;
            car.LowDetailMesh = Low;
            var w = new GameObject("Wheel", car.Transform);
            w.AddComponent<MeshFilter>().Mesh = ProceduralMesh.Box(new Vector3(0.1f), 0.01f);
            wheel = w.AddComponent<MeshRenderer>();
            wheel.LowDetailMesh = wheelLow;
            // From here the wheel's own size no longer counts; Pick judges the car's size and then
            // returns the wheel's mesh of that level.
            wheel.DetailFrom = car;
        });
        float scaleY = 1f / MathF.Tan(30f * MathF.PI / 180f);
        var eye = new Vector3(0, 0, -distance);

        Assert.Same(low ? Low : Full, LevelOfDetail.Pick(car, eye, scaleY));
        Assert.Same(low ? wheelLow : wheel.Mesh, LevelOfDetail.Pick(wheel, eye, scaleY));
        // On its own the wheel would have dropped its detail at either distance.
        wheel.DetailFrom = null;
        Assert.Same(wheelLow, LevelOfDetail.Pick(wheel, eye, scaleY));
    }

    /// <summary>
    /// The box reaches 2 m from its centre and the eye is 0.5 m from it. Infinity is above any
    /// finite threshold, so full detail wins.
    /// </summary>
    [Fact]
    public void An_eye_inside_the_bounds_sees_full_detail() =>
        Assert.Equal(float.PositiveInfinity, LevelOfDetail.ScreenSize(new Bounds(Vector3.Zero, new Vector3(4f)), new Vector3(0.5f, 0, 0), 1.7f));

    /// <summary>
    /// A null low-detail mesh means there is nothing to switch to, even at a size as tiny as 0.001.
    /// </summary>
    [Fact]
    public void Without_a_low_detail_mesh_the_full_one_draws_at_any_size() =>
        Assert.Same(Full, LevelOfDetail.Pick(Renderer(lowDetail: null), 0.001f));

    /// <summary>
    /// Unlike null, a mesh with no geometry is a real choice: Pick returns null for it, which lets
    /// an object vanish when small.
    /// </summary>
    [Fact]
    public void An_empty_low_detail_mesh_draws_nothing_when_small() =>
        Assert.Null(LevelOfDetail.Pick(Renderer(new Mesh("Nothing")), 0.01f));

    [Fact]
    public void Lower_quality_drops_detail_at_a_larger_size_on_screen()
    {
        var renderer = Renderer(Low);
        // Halfway between the current threshold and 0.3, so it must be worked out before the level
        // changes. The same size is then above the highest level's threshold and below that of
        // level 0.
        float between = (QualitySettings.LowDetailScreenSize + 0.3f) / 2;
        Assert.Same(Full, LevelOfDetail.Pick(renderer, between));
        QualitySettings.Level = 0;
        Assert.Same(Low, LevelOfDetail.Pick(renderer, between));
    }
}
