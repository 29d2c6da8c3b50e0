using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The test loop's few props: traffic cones along the verges so speed can be judged.</summary>
public static class TestScenery
{
    public static void Build(Transform holder, SceneryPlacer place)
    {
        var cones = new List<(Mesh, Matrix4x4)>();
        foreach (var (at, _) in place.Roadside(spacing: 12f, behind: 0.5f, jitter: 0f, radius: 0.4f))
            cones.Add((TrackArt.Pyramid(0.6f, 0.9f), MeshMerge.At(at)));
        TrackArt.Merged(holder, "Cones", cones, TrackArt.Matte("Cone", "#FF6D00", 0.3f));
    }
}
