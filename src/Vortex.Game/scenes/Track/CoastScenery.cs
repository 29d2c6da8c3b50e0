/*
 * Dresses a circuit as a coast with the sea on the negative X side and cliffs on the positive X
 * side. Build derives one shoreline value, westmost, from the path's lowest X, and the sea, shore,
 * lighthouse, boats and houses are placed or filtered against it, so changing it moves them
 * together. Palms follow the roadside spots alone, and the cliffs take their own line from the
 * path's highest X. Most helpers collect mesh and matrix pairs per material and merge them under
 * the holder at the end.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A coast road: the sea to the west with a sandy shore and a lighthouse on a rock off it, sails out on the water,
/// palms along the verges, white houses with red roofs inland and a line of cliffs behind them.
/// </summary>
public static class CoastScenery
{
    public static void Build(Transform holder, SceneryPlacer place, TrackPath path)
    {
        // The sea comes up to a strip of sand a few metres past the western barriers, close enough to see from the road.
        float westmost = path.Points.Min(p => p.X) - place.RoadReach - 4f;
        float middleZ = place.Centre.Z;
        // The plane is 1600 wide and centred 812 west of westmost, so its near edge lies at
        // westmost - 12.
        TrackArt.Solid(holder, "Sea", ProceduralMesh.Plane(1600f, 2400f), new Material("Sea", Color.FromHex("#1877B8")) { Glossiness = 0.9f, Emission = Color.FromHex("#0B3556") },
            new Vector3(westmost - 800f - 12f, 0.03f, middleZ));
        // Spans westmost - 12 to westmost + 4, so it meets the sea's edge on one side and ends
        // exactly RoadReach from the path's lowest X on the other. It lies slightly lower than the
        // water.
        TrackArt.Solid(holder, "Shore", ProceduralMesh.Plane(16f, 2400f), TrackArt.Matte("Sand", "#E8D6A0", 0.05f), new Vector3(westmost - 4f, 0.015f, middleZ));
        // 30 west of westmost is 18 past the water's edge, so the tower stands in the sea.
        Lighthouse(holder, new Vector3(westmost - 30f, 0f, middleZ + 60f));
        Sails(holder, place, westmost);
        Palms(holder, place);
        Houses(holder, place, westmost);
        Cliffs(holder, place, path);
    }

    static void Lighthouse(Transform holder, Vector3 at)
    {
        var white = new List<(Mesh, Matrix4x4)>();
        var red = new List<(Mesh, Matrix4x4)>();
        // Six rings, each 4 tall and centred at 2, 6 and so on up to 22, stack without gaps from 0
        // to 24. The radius shrinks from 3.2 to 1.7, and the quarter turn about Z stands each
        // cylinder upright.
        for (int k = 0; k < 6; k++)
        {
            float radius = 3.2f - k * 0.3f;
            var ring = ProceduralMesh.Cylinder(radius, 4f, 14);
            (k % 2 == 0 ? white : red).Add((ring, MeshMerge.At(at + new Vector3(0f, 2f + k * 4f, 0f), Quaternion.Euler(0f, 0f, 90f))));
        }
        TrackArt.Merged(holder, "Lighthouse", white, TrackArt.Matte("Lighthouse White", "#F4F1EA", 0.2f));
        TrackArt.Merged(holder, "Lighthouse Bands", red, TrackArt.Matte("Lighthouse Red", "#C0392B", 0.2f));
        // Reaches from 23.9 to 26.1, sinking 0.1 into the top ring. The cap's base then rests on
        // it at 26.1, so a change in the ring count or height means moving both.
        TrackArt.Solid(holder, "Lighthouse Lamp", ProceduralMesh.Box(new Vector3(2.4f, 2.2f, 2.4f)), TrackArt.Glowing("Lamp", "#FFF2B0", 1f), at + new Vector3(0f, 25f, 0f));
        TrackArt.Solid(holder, "Lighthouse Cap", TrackArt.Pyramid(3.4f, 2.4f), TrackArt.Matte("Cap", "#2C3E50", 0.4f), at + new Vector3(0f, 26.1f, 0f));
        TrackArt.Solid(holder, "Lighthouse Rock", ProceduralMesh.Box(new Vector3(14f, 1.6f, 12f), 0.4f), TrackArt.Matte("Rock", "#6B625A", 0.05f), at + new Vector3(0f, 0.3f, 0f));
    }

    static void Sails(Transform holder, SceneryPlacer place, float westmost)
    {
        var hulls = new List<(Mesh, Matrix4x4)>();
        var sails = new List<(Mesh, Matrix4x4)>();
        for (int n = 0; n < 14; n++)
        {
            // Starting 80 out keeps the boats beyond the lighthouse rock, which ends 37 from
            // westmost; 600 is well inside the sea plane.
            var at = new Vector3(westmost - place.Between(80f, 600f), 0f, place.Centre.Z + place.Between(-500f, 500f));
            var turn = Quaternion.Euler(0f, place.Between(0f, 360f), 0f);
            hulls.Add((ProceduralMesh.Box(new Vector3(2.2f, 0.8f, 7f)), MeshMerge.At(at + new Vector3(0f, 0.4f, 0f), turn)));
            // 7 tall and centred at 4.3, so the sail's foot is at 0.8, level with the top of the
            // hull.
            sails.Add((ProceduralMesh.Box(new Vector3(0.1f, 7f, 3.6f)), MeshMerge.At(at + new Vector3(0f, 4.3f, 0.4f), turn)));
        }
        TrackArt.Merged(holder, "Hulls", hulls, TrackArt.Matte("Hull", "#34495E", 0.5f));
        TrackArt.Merged(holder, "Sails", sails, TrackArt.Matte("Sail", "#FAFAFA", 0.1f));
    }

    static void Palms(Transform holder, SceneryPlacer place)
    {
        var trunks = new List<(Mesh, Matrix4x4)>();
        var fronds = new List<(Mesh, Matrix4x4)>();
        var frond = ProceduralMesh.Box(new Vector3(0.9f, 0.12f, 4.2f));
        foreach (var (at, _) in place.Roadside(spacing: 16f, behind: 1.5f, jitter: 2.5f, radius: 1f))
        {
            float height = place.Between(6f, 9.5f), lean = place.Between(-8f, 8f);
            var tilt = Quaternion.Euler(lean, place.Between(0f, 360f), 0f);
            trunks.Add((ProceduralMesh.Box(new Vector3(0.45f, height, 0.45f)), MeshMerge.At(at + new Vector3(0f, height / 2f, 0f), tilt)));
            // Swings a vector of the trunk's height by the tilt, starting from the foot, so the
            // crown moves sideways and down with the lean.
            var crown = at + Vector3.Transform(new Vector3(0f, height, 0f), tilt);
            for (int k = 0; k < 6; k++)
            {
                // Concatenate applies the first rotation first: the frond droops by 22 degrees,
                // then spins to its place in the circle. Swapped, the fronds would not droop
                // evenly outwards. The lean term shifts the spin by up to 24 degrees, so crowns
                // differ from palm to palm.
                var turn = Quaternion.Concatenate(Quaternion.Euler(22f, 0f, 0f), Quaternion.Euler(0f, k * 60f + lean * 3f, 0f));
                // The frond is 4.2 long and centred 1.9 out, so its inner end passes the middle by
                // 0.2 and the six overlap there.
                fronds.Add((frond, MeshMerge.At(crown + Vector3.Transform(new Vector3(0f, -0.4f, 1.9f), turn), turn)));
            }
        }
        TrackArt.Merged(holder, "Palm Trunks", trunks, TrackArt.Matte("Palm Trunk", "#8B6B4A", 0.05f));
        TrackArt.Merged(holder, "Palm Fronds", fronds, TrackArt.Matte("Palm Fronds", "#2E8B3E", 0.1f));
    }

    static void Houses(Transform holder, SceneryPlacer place, float westmost)
    {
        var walls = new List<(Mesh, Matrix4x4)>();
        var roofs = new List<(Mesh, Matrix4x4)>();
        foreach (var (at, facing) in place.Roadside(spacing: 40f, behind: 12f, jitter: 6f, radius: 6f))
        {
            // Drops spots on the seaward side, which keeps houses off the sand: it ends at
            // westmost + 4 and a house centre needs at least westmost + 10.
            if (at.X < westmost + 10f) continue;
            float width = place.Between(7f, 11f), height = place.Between(4f, 7f);
            walls.Add((ProceduralMesh.Box(new Vector3(width, height, width * 0.8f)), MeshMerge.At(at + new Vector3(0f, height / 2f, 0f), facing)));
            // The pyramid's origin is at its base, so it goes at the wall height with no
            // half-height added. Being 5 percent wider than the walls, it overhangs them as eaves.
            roofs.Add((TrackArt.Pyramid(width * 1.05f, 2.6f), MeshMerge.At(at + new Vector3(0f, height, 0f), facing)));
        }
        TrackArt.Merged(holder, "Houses", walls, TrackArt.Matte("Whitewash", "#F2EEE4", 0.1f));
        TrackArt.Merged(holder, "Roofs", roofs, TrackArt.Matte("Terracotta", "#B5522E", 0.1f));
    }

    /// <summary>A wall of rock east of the road, in tall slabs of two tones.</summary>
    static void Cliffs(Transform holder, SceneryPlacer place, TrackPath path)
    {
        // Leaves 90 between the path's highest X and the nearest possible rock face, measured
        // before a slab is turned.
        float eastmost = path.Points.Max(p => p.X) + 90f;
        var light = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        // About 50 slabs over 1400. Each is 34 wide on a step of 28, so neighbours overlap by 6
        // along Z and the small random turns do not open the line.
        for (float z = place.Centre.Z - 700f; z < place.Centre.Z + 700f; z += 28f)
        {
            float height = place.Between(35f, 80f), depth = place.Between(40f, 70f);
            // Adding half the depth sets the slab's near face, not its centre, at the random
            // setback of 0 to 60, so deeper slabs grow away from the road.
            var at = new Vector3(eastmost + place.Between(0f, 60f) + depth / 2f, height / 2f, z);
            var turn = Quaternion.Euler(0f, place.Between(-15f, 15f), 0f);
            (place.Random.NextDouble() < 0.5 ? light : dark).Add((ProceduralMesh.Box(new Vector3(depth, height, 34f)), MeshMerge.At(at, turn)));
        }
        TrackArt.Merged(holder, "Cliffs", light, TrackArt.Matte("Cliff", "#A48F74", 0.05f));
        TrackArt.Merged(holder, "Cliffs Dark", dark, TrackArt.Matte("Cliff Dark", "#7E6B58", 0.05f));
    }
}
