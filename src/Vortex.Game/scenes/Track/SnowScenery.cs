/*
 * Fills holder with pines, snow banks, cabins and peaks, in that order. Each step collects mesh
 * and matrix pairs in one list per material, which TrackArt.Merged then combines. The matrices
 * hold world positions, so holder has to sit unmoved and unturned at the origin. Every random
 * number comes from the placer's one seeded generator, so an added, dropped or reordered draw
 * shifts what is placed after it.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A snowy mountain pass: pines in the drifts by the road and in stands beyond, snow banks against the
/// barriers, a few cabins, and a ring of peaks with white caps all round.
/// </summary>
public static class SnowScenery
{
    public static void Build(Transform holder, SceneryPlacer place, TrackPath path)
    {
        var needles = new List<(Mesh, Matrix4x4)>();
        var snowTops = new List<(Mesh, Matrix4x4)>();
        var trunks = new List<(Mesh, Matrix4x4)>();
        // Roadside yields lazily, so Pine's draws fall between those for one spot and the next;
        // gathering the spots first would grow a different forest from the same seed.
        foreach (var (at, _) in place.Roadside(spacing: 9f, behind: 4f, jitter: 3.5f, radius: 2.5f))
            Pine(place, needles, snowTops, trunks, at);
        foreach (var at in place.Ring(420, 40f, 380f, 3f))
            Pine(place, needles, snowTops, trunks, at);
        TrackArt.Merged(holder, "Pines", needles, TrackArt.Matte("Pine", "#1F4A3A", 0.05f));
        TrackArt.Merged(holder, "Pine Snow", snowTops, TrackArt.Matte("Snow", "#F7FAFD", 0.2f));
        TrackArt.Merged(holder, "Pine Trunks", trunks, TrackArt.Matte("Bark", "#4E3B2E", 0.05f));

        Banks(holder, place);
        Cabins(holder, place);
        Peaks(holder, place);
    }

    static void Pine(SceneryPlacer place, List<(Mesh, Matrix4x4)> needles, List<(Mesh, Matrix4x4)> snow, List<(Mesh, Matrix4x4)> trunks, Vector3 at)
    {
        float size = place.Between(0.8f, 1.5f);
        // A quarter turn covers every look, as the square trunk and four-sided tiers repeat after
        // 90 degrees.
        var turn = Quaternion.Euler(0f, place.Between(0f, 90f), 0f);
        trunks.Add((ProceduralMesh.Box(new Vector3(0.4f, 1.6f, 0.4f) * size), MeshMerge.At(at + new Vector3(0f, 0.8f * size, 0f), turn)));
        // At size 1 the tiers span 1.2 to 4.6 m, 3.2 to 6.1 m and 5.2 to 7.6 m, so each upper one
        // swallows the tip below it.
        for (int tier = 0; tier < 3; tier++)
        {
            float width = (4.2f - tier * 1.1f) * size, height = (3.4f - tier * 0.5f) * size;
            var bottom = at + new Vector3(0f, (1.2f + tier * 2f) * size, 0f);
            needles.Add((TrackArt.Pyramid(width, height), MeshMerge.At(bottom, turn)));
        }
        snow.Add((TrackArt.Pyramid(1.5f * size, 1.3f * size), MeshMerge.At(at + new Vector3(0f, 6.6f * size, 0f), turn)));
    }

    /// <summary>Drifts of ploughed snow behind the barriers.</summary>
    static void Banks(Transform holder, SceneryPlacer place)
    {
        var drifts = new List<(Mesh, Matrix4x4)>();
        foreach (var (at, facing) in place.Roadside(spacing: 7f, behind: 0.3f, jitter: 0.3f, radius: 1.2f))
        {
            float height = place.Between(0.8f, 1.6f);
            // Sunk 0.2 m to leave no gap beneath: a height of 0.8 spans -0.2 to 0.6.
            drifts.Add((ProceduralMesh.Box(new Vector3(8f, height, 2.2f), 0.3f), MeshMerge.At(at + new Vector3(0f, height / 2f - 0.2f, 0f), facing)));
        }
        TrackArt.Merged(holder, "Snow Banks", drifts, TrackArt.Matte("Snow Bank", "#F2F6FA", 0.25f));
    }

    static void Cabins(Transform holder, SceneryPlacer place)
    {
        var walls = new List<(Mesh, Matrix4x4)>();
        var roofs = new List<(Mesh, Matrix4x4)>();
        var windows = new List<(Mesh, Matrix4x4)>();
        foreach (var (at, facing) in place.Roadside(spacing: 110f, behind: 14f, jitter: 4f, radius: 6f))
        {
            walls.Add((ProceduralMesh.Box(new Vector3(8f, 4f, 6f)), MeshMerge.At(at + new Vector3(0f, 2f, 0f), facing)));
            // The roof's base rests on the wall tops at 4 m and, being 9.5 m square, overhangs the
            // 8 by 6 m walls.
            roofs.Add((TrackArt.Pyramid(9.5f, 3.8f), MeshMerge.At(at + new Vector3(0f, 4f, 0f), facing)));
            var front = Vector3.Transform(Vector3.UnitZ, facing);
            windows.Add((ProceduralMesh.Box(new Vector3(1.4f, 1.1f, 0.1f)), MeshMerge.At(at + front * 3.02f + new Vector3(-1.8f, 2.2f, 0f), facing)));
            windows.Add((ProceduralMesh.Box(new Vector3(1.4f, 1.1f, 0.1f)), MeshMerge.At(at + front * 3.02f + new Vector3(1.8f, 2.2f, 0f), facing)));
        }
        TrackArt.Merged(holder, "Cabins", walls, TrackArt.Matte("Logs", "#6D4C37", 0.05f));
        TrackArt.Merged(holder, "Cabin Roofs", roofs, TrackArt.Matte("Snowy Roof", "#F4F7FA", 0.2f));
        TrackArt.Merged(holder, "Cabin Windows", windows, TrackArt.Glowing("Cabin Glow", "#FFC877", 0.9f));
    }

    static void Peaks(Transform holder, SceneryPlacer place)
    {
        var rock = new List<(Mesh, Matrix4x4)>();
        var caps = new List<(Mesh, Matrix4x4)>();
        for (int n = 0; n < 26; n++)
        {
            // Slots are about 0.24 rad apart, so a jitter of 0.08 either way cannot swap
            // neighbours. Clear is not asked here: distance alone keeps the peaks off the road.
            float angle = n * MathF.Tau / 26f + place.Between(-0.08f, 0.08f), distance = place.Between(520f, 820f);
            var at = place.Centre + new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            float width = place.Between(260f, 420f), height = place.Between(140f, 260f);
            var turn = Quaternion.Euler(0f, place.Between(0f, 90f), 0f);
            rock.Add((TrackArt.Pyramid(width, height), MeshMerge.At(at, turn)));
            float cap = 0.38f;
            // The cap repeats the rock's top 38 percent, slightly enlarged so the two surfaces
            // don't coincide. On a 200 m peak it starts at 124 m and ends near 200.8 m; it needs
            // the same turn for its faces to line up.
            caps.Add((TrackArt.Pyramid(width * cap * 1.02f, height * cap * 1.01f), MeshMerge.At(at + new Vector3(0f, height * (1f - cap), 0f), turn)));
        }
        TrackArt.Merged(holder, "Peaks", rock, TrackArt.Matte("Mountain", "#6E7E92", 0.05f));
        TrackArt.Merged(holder, "Peak Snow", caps, TrackArt.Matte("Peak Snow", "#F5F8FB", 0.15f));
    }
}
