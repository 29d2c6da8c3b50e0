/*
 * Fills the surroundings of a circuit with box-built buildings and lamps. Build walks the roadside
 * spots and then an outer ring, and Block adds each building's body, window bands and roof light
 * to lists kept per material. Only when both walks are done is each list merged under the holder,
 * so a piece added to a list after its merge would not be included. StreetLamps repeats the same
 * collect-then-merge pattern and also creates a few real lights.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A city at dusk: blocks of offices and flats close behind the barriers with their windows lit, a skyline
/// of towers further out, street lamps glowing along the kerb and a few of them lighting the grid.
/// </summary>
public static class CityScenery
{
    /// <summary>
    /// Both the height of the lowest window band and the step between bands.
    /// </summary>
    const float Floor = 3.4f;
    static readonly string[] Facades = ["#3B3F4E", "#4A4350", "#2F3A4A", "#5A5258", "#3E4A48", "#514A5E"];
    static readonly string[] Towers = ["#232838", "#2B2A3C", "#1F2A36"];

    public static void Build(Transform holder, SceneryPlacer place, TrackPath path)
    {
        // One list per colour; the list index must keep matching the colour index, because the
        // merge loop pairs them.
        var facades = Facades.Select(_ => new List<(Mesh, Matrix4x4)>()).ToArray();
        var lit = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        var roofs = new List<(Mesh, Matrix4x4)>();

        foreach (var (at, facing) in place.Roadside(spacing: 22f, behind: 6f, jitter: 3f, radius: 9f))
        {
            // The widest block, 20, is still narrower than the 22 spacing between spots.
            float width = place.Between(12f, 20f), depth = place.Between(10f, 18f), height = place.Between(10f, 42f);
            Block(place, facades[place.Random.Next(facades.Length)], lit, dark, roofs, at, facing, width, depth, height);
        }
        var towers = Towers.Select(_ => new List<(Mesh, Matrix4x4)>()).ToArray();
        foreach (var at in place.Ring(140, 260f, 620f, 18f))
        {
            // The width is passed as the depth too, so towers have a square footprint.
            float width = place.Between(18f, 34f), height = place.Between(45f, 130f);
            // Turns the windowed face towards the circuit's centre. Dropping Y keeps the tower
            // upright; the spot must not coincide with the centre horizontally, as a zero vector
            // has no direction.
            var facing = Quaternion.LookRotation(Vector3.Normalize((place.Centre - at) with { Y = 0f }));
            Block(place, towers[place.Random.Next(towers.Length)], lit, dark, roofs, at, facing, width, width, height);
        }

        for (int c = 0; c < facades.Length; c++) TrackArt.Merged(holder, $"Blocks {c}", facades[c], TrackArt.Matte($"Facade {c}", Facades[c], 0.15f));
        for (int c = 0; c < towers.Length; c++) TrackArt.Merged(holder, $"Towers {c}", towers[c], TrackArt.Matte($"Tower {c}", Towers[c], 0.5f));
        TrackArt.Merged(holder, "Lit Windows", lit, TrackArt.Glowing("Lit Window", "#FFC46B", 0.9f));
        TrackArt.Merged(holder, "Dark Windows", dark, new Material("Dark Window", Color.FromHex("#1A2233")) { Glossiness = 0.9f, Emission = Color.FromHex("#141B2A") });
        TrackArt.Merged(holder, "Roof Lights", roofs, TrackArt.Glowing("Roof Light", "#FF3B3B", 1f));
        StreetLamps(holder, place, path);
    }

    /// <summary>A block standing on <paramref name="at"/> with bands of windows on the face towards the road, some lit.</summary>
    static void Block(SceneryPlacer place, List<(Mesh, Matrix4x4)> body, List<(Mesh, Matrix4x4)> lit, List<(Mesh, Matrix4x4)> dark,
        List<(Mesh, Matrix4x4)> roofs, Vector3 at, Quaternion facing, float width, float depth, float height)
    {
        // The box is centred on its origin, so it is raised by half its height to stand on the
        // ground.
        body.Add((ProceduralMesh.Box(new Vector3(width, height, depth)), MeshMerge.At(at + new Vector3(0f, height / 2f, 0f), facing)));
        var front = Vector3.Transform(Vector3.UnitZ, facing);
        // Two narrower than the wall, leaving a bare strip of 1 at each end. The mesh is built
        // once per building and reused for each of its bands.
        var band = ProceduralMesh.Facing(ProceduralMesh.Box(new Vector3(width - 2f, 1.3f, 0.12f)), Vector3.UnitZ);
        // The 1.6 margin keeps the top band below the roof edge. A height of 10 gets bands at 3.4
        // and 6.8; the next, at 10.2, fails the test.
        for (float y = Floor; y + 1.6f < height; y += Floor)
        {
            // The band is 0.12 thick and centred 0.02 outside the wall, so its front stands 0.08
            // proud and does not flicker against the facade. Each band is then lit with a chance
            // of 55 percent.
            var place2 = at + front * (depth / 2f + 0.02f) + new Vector3(0f, y, 0f);
            (place.Random.NextDouble() < 0.55 ? lit : dark).Add((band, MeshMerge.At(place2, facing)));
        }
        // Roadside blocks reach 42 at most, so only ring towers can pass this test.
        if (height > 60f) roofs.Add((ProceduralMesh.Box(new Vector3(0.8f, 0.8f, 0.8f)), MeshMerge.At(at + new Vector3(0f, height + 0.4f, 0f))));
    }

    static void StreetLamps(Transform holder, SceneryPlacer place, TrackPath path)
    {
        var poles = new List<(Mesh, Matrix4x4)>();
        var heads = new List<(Mesh, Matrix4x4)>();
        var pole = ProceduralMesh.Box(new Vector3(0.2f, 8f, 0.2f));
        var arm = ProceduralMesh.Box(new Vector3(0.12f, 0.12f, 2.2f));
        var head = ProceduralMesh.Box(new Vector3(0.45f, 0.16f, 0.8f));
        // Counts lights actually created. The cap of four goes to the first lamps that qualify in
        // roadside order, not to the nearest ones.
        int lights = 0;
        foreach (var (at, facing) in place.Roadside(spacing: 34f, behind: -0.8f, jitter: 0f, radius: 0.3f))
        {
            var toRoad = Vector3.Transform(Vector3.UnitZ, facing);
            poles.Add((pole, MeshMerge.At(at + new Vector3(0f, 4f, 0f), facing)));
            // The arm is 2.2 long and centred 1.1 out, so it runs from the post towards the road.
            // The head hangs just under its far end, with its top at 7.83 against the arm's
            // underside at 7.84.
            poles.Add((arm, MeshMerge.At(at + toRoad * 1.1f + new Vector3(0f, 7.9f, 0f), facing)));
            var bulb = at + toRoad * 2.1f + new Vector3(0f, 7.75f, 0f);
            heads.Add((head, MeshMerge.At(bulb, facing)));
            // Only the lamps round the grid light the road: the cars wait there, and lights cost every frame.
            if (lights < 4 && path.DistanceFrom(at) < 40f && Vector3.Distance(at, path.Points[0]) < 60f)
            {
                var lamp = new GameObject("Street Light", holder);
                // Placed 0.4 below the centre of the head, which is only 0.16 tall, so the light
                // source sits outside the mesh.
                lamp.Transform.Position = bulb - new Vector3(0f, 0.4f, 0f);
                var light = lamp.AddComponent<Light>();
                light.Type = LightType.Point;
                light.Color = Color.FromHex("#FFCF8A");
                light.Intensity = 1.5f;
                light.Range = 22f;
                lights++;
            }
        }
        TrackArt.Merged(holder, "Lamp Posts", poles, TrackArt.Matte("Lamp Post", "#2C3038", 0.5f));
        TrackArt.Merged(holder, "Lamp Heads", heads, TrackArt.Glowing("Lamp Glass", "#FFE2A8", 1f));
    }
}
