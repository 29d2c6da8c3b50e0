using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Generates a circuit from its layout: the ground, the road with its edge lines, kerbs and verges, barriers
/// that keep the cars on it, the start grid and line under a finish gantry, the numbered checkpoints of the
/// race-position tracker and the "WayPoint Container" along the racing line. The scenery is the theme's.
/// </summary>
public static class TrackBuilder
{
    public const string WaypointContainerName = "WayPoint Container";

    // Metres: kerb width, verge between kerb and barrier, barrier size, spacing of barrier pieces and waypoints.
    const float KerbWidth = 1.1f, Verge = 2.2f, BarrierThickness = 0.5f, BarrierHeight = 1.1f;
    const float BarrierPiece = 6f, LongestBarrier = 40f, WaypointSpacing = 10f, GridSpacing = 8f, GridStagger = 3f;
    /// <summary>Metres a straight barrier piece may stand off the curve of the road's edge.</summary>
    const float BarrierSag = 0.06f;

    /// <summary>Metres from the centre line to the inner face of the barriers.</summary>
    public static float BarrierOffset(TrackLayout layout) => layout.HalfWidth + KerbWidth + Verge;

    public static BuiltTrack Build(TrackLayout layout)
    {
        var track = new GameObject(layout.Name);
        var path = TrackPath.Build(layout, new GameObject("Centre Line", track.Transform));
        var look = layout.Look;

        Ground(track.Transform, path, look);
        Road(track.Transform, layout, path);
        Barriers(track.Transform, layout, path);
        var grid = StartGrid(track.Transform, layout, path);
        FinishGantry(track.Transform, layout, path);
        var checkpoints = Checkpoints(track.Transform, layout, path);
        var waypoints = Waypoints(path);
        TrackScenery.Build(track.Transform, layout, path);
        return new BuiltTrack(layout, path, grid, checkpoints, waypoints);
    }

    static Vector3 Centre(TrackPath path)
    {
        var sum = Vector3.Zero;
        foreach (var p in path.Points) sum += p;
        return sum / path.Count;
    }

    /// <summary>
    /// The slab the wheels ride on, in strips across Z: the physics roster finds what a ray may strike by how far
    /// along Z each box begins, and one slab as long as the land would reach every ray from everywhere.
    /// </summary>
    static void Ground(Transform track, TrackPath path, TrackLook look)
    {
        var centre = Centre(path);
        var ground = new GameObject("Ground", track);
        const float land = 2400f, strip = 60f;
        for (float z = -land / 2f; z < land / 2f; z += strip)
        {
            var piece = new GameObject("Ground Strip", ground.Transform);
            piece.Transform.Position = centre + new Vector3(0f, -0.5f, z + strip / 2f);
            piece.AddComponent<BoxCollider>().Size = new Vector3(land, 1f, strip);
        }
        TrackArt.Solid(track, "Land", ProceduralMesh.Plane(land, land), TrackArt.Matte("Land", look.Ground, 0.05f), centre with { Y = -0.02f });
    }

    static List<Vector3> Closed(TrackPath path)
    {
        var loop = new List<Vector3>(path.Points) { path.Points[0] };
        return loop;
    }

    static void Road(Transform track, TrackLayout layout, TrackPath path)
    {
        var look = layout.Look;
        var loop = Closed(path);
        float half = layout.HalfWidth;
        TrackArt.Solid(track, "Road Surface", ProceduralMesh.Sweep(loop, layout.Width, uvTiling: layout.Width), TrackArt.Matte("Asphalt", look.Road, 0.2f), new Vector3(0f, 0.02f, 0f));

        var lines = TrackArt.Matte("Road Lines", look.Lines, 0.1f);
        var edges = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f }) edges.Add((ProceduralMesh.Sweep(loop, 0.22f, 1f, side * (half - 0.45f)), Matrix4x4.Identity));
        edges.Add((CentreDashes(path), Matrix4x4.Identity));
        TrackArt.Merged(track, "Road Lines", edges, lines);

        var kerbs = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f }) kerbs.Add((ProceduralMesh.Sweep(loop, KerbWidth, 4f, side * (half + KerbWidth / 2f)), MeshMerge.At(new Vector3(0f, 0.04f, 0f))));
        var stripes = new Material("Kerbs", Color.White) { Glossiness = 0.2f, Texture = TrackArt.Stripes("Kerb Stripes", look.Kerbs) };
        TrackArt.Merged(track, "Kerbs", kerbs, stripes);

        var verges = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f }) verges.Add((ProceduralMesh.Sweep(loop, Verge + 0.6f, 1f, side * (half + KerbWidth + Verge / 2f)), MeshMerge.At(new Vector3(0f, 0.01f, 0f))));
        TrackArt.Merged(track, "Verges", verges, TrackArt.Matte("Verge", look.Verge, 0.05f));
    }

    /// <summary>Dashes down the middle, each a strip of a few path samples.</summary>
    static Mesh CentreDashes(TrackPath path)
    {
        var pieces = new List<(Mesh, Matrix4x4)>();
        const int dash = 2, gap = 3;
        for (int i = 0; i + dash < path.Count; i += dash + gap)
            pieces.Add((ProceduralMesh.Sweep(path.Points[i..(i + dash + 1)], 0.18f), Matrix4x4.Identity));
        return MeshMerge.Combine("Centre Dashes", [.. pieces]);
    }

    /// <summary>
    /// A wall of straight pieces along both sides; each is a box the cars strike, drawn as a rail on a wall. A piece
    /// runs on while the road keeps straight, so a straight takes a few long boxes and a bend many short ones: every
    /// wheel's ray looks along the boxes each step, and fewer of them cost less.
    /// </summary>
    static void Barriers(Transform track, TrackLayout layout, TrackPath path)
    {
        var holder = new GameObject("Barriers", track);
        var look = layout.Look;
        var walls = new List<(Mesh, Matrix4x4)>();
        var rails = new List<(Mesh, Matrix4x4)>();
        float offset = BarrierOffset(layout) + BarrierThickness / 2f;
        int least = Math.Max(1, (int)(BarrierPiece / TrackPath.Spacing)), most = (int)(LongestBarrier / TrackPath.Spacing);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 Edge(int i) => path.Points[i % path.Count] + path.Right[i % path.Count] * side * offset;
            for (int i = 0; i < path.Count;)
            {
                int j = Math.Min(i + least, path.Count);
                while (j + 1 <= Math.Min(i + most, path.Count) && Straight(path, Edge, i, j + 1)) j++;
                var a = Edge(i);
                var b = Edge(j);
                i = j;
                var along = b - a;
                float length = along.Length() + 0.35f;
                if (length < 0.5f) continue;
                var rotation = Quaternion.LookRotation(Vector3.Normalize(along));
                var middle = (a + b) / 2f;

                var piece = new GameObject("Barrier", holder.Transform);
                piece.Transform.SetPositionAndRotation(middle + new Vector3(0f, BarrierHeight / 2f, 0f), rotation);
                piece.AddComponent<BoxCollider>().Size = new Vector3(BarrierThickness, BarrierHeight, length);

                walls.Add((ProceduralMesh.Box(new Vector3(BarrierThickness, BarrierHeight * 0.7f, length)), MeshMerge.At(middle + new Vector3(0f, BarrierHeight * 0.35f, 0f), rotation)));
                rails.Add((ProceduralMesh.Box(new Vector3(BarrierThickness + 0.06f, BarrierHeight * 0.3f, length)), MeshMerge.At(middle + new Vector3(0f, BarrierHeight * 0.85f, 0f), rotation)));
            }
        }
        TrackArt.Merged(holder.Transform, "Barrier Walls", walls, TrackArt.Matte("Barrier", look.Barrier, 0.3f));
        TrackArt.Merged(holder.Transform, "Barrier Rails", rails, TrackArt.Matte("Barrier Rail", look.BarrierStripe, 0.4f));
    }

    /// <summary>Whether the edge between samples <paramref name="from"/> and <paramref name="to"/> stays within a few centimetres of a straight line.</summary>
    static bool Straight(TrackPath path, Func<int, Vector3> edge, int from, int to)
    {
        var a = edge(from);
        var chord = edge(to) - a;
        float length = chord.Length();
        if (length < 1e-3f) return true;
        var along = chord / length;
        for (int k = from + 1; k < to; k++)
        {
            var off = edge(k) - a;
            var across = off - along * Vector3.Dot(off, along);
            if (across.Length() > BarrierSag) return false;
        }
        return true;
    }

    /// <summary>Slots behind the start line, staggered left and right; the line itself chequered across the road.</summary>
    static (Vector3, Quaternion)[] StartGrid(Transform track, TrackLayout layout, TrackPath path)
    {
        var slots = new (Vector3, Quaternion)[4];
        var marks = new List<(Mesh, Matrix4x4)>();
        var bar = ProceduralMesh.Box(new Vector3(2.6f, 0.02f, 0.25f));
        for (int k = 0; k < slots.Length; k++)
        {
            int i = path.At(-(GridSpacing * 0.75f + GridSpacing * k));
            float side = k % 2 == 0 ? -1f : 1f;
            var rotation = Quaternion.LookRotation(path.Forward[i]);
            var position = path.Points[i] + path.Right[i] * side * GridStagger;
            slots[k] = (position, rotation);
            marks.Add((bar, MeshMerge.At(position + path.Forward[i] * 2.7f + new Vector3(0f, 0.04f, 0f), rotation)));
        }
        TrackArt.Merged(track, "Grid Marks", marks, TrackArt.Matte("Grid Paint", layout.Look.Lines, 0.1f));

        var light = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        const float square = 0.75f;
        var tile = ProceduralMesh.Box(new Vector3(square, 0.02f, square));
        var start = Quaternion.LookRotation(path.Forward[0]);
        int columns = (int)(layout.Width / square);
        for (int c = 0; c < columns; c++)
            for (int row = 0; row < 2; row++)
            {
                var at = path.Points[0] + path.Right[0] * (-layout.HalfWidth + (c + 0.5f) * square) + path.Forward[0] * ((row - 0.5f) * square) + new Vector3(0f, 0.045f, 0f);
                ((c + row) % 2 == 0 ? light : dark).Add((tile, MeshMerge.At(at, start)));
            }
        TrackArt.Merged(track, "Start Line", light, TrackArt.Matte("Chequer White", "#F4F4F4", 0.1f));
        TrackArt.Merged(track, "Start Line Dark", dark, TrackArt.Matte("Chequer Black", "#151515", 0.1f));
        return slots;
    }

    static void FinishGantry(Transform track, TrackLayout layout, TrackPath path)
    {
        float reach = BarrierOffset(layout) + 0.8f;
        var rotation = Quaternion.LookRotation(path.Forward[0]);
        var at = path.Points[0];
        var right = path.Right[0];
        var post = ProceduralMesh.Box(new Vector3(0.7f, 8f, 0.7f), 0.05f);
        var frame = new List<(Mesh, Matrix4x4)>
        {
            (post, MeshMerge.At(at - right * reach + new Vector3(0f, 4f, 0f), rotation)),
            (post, MeshMerge.At(at + right * reach + new Vector3(0f, 4f, 0f), rotation)),
            (ProceduralMesh.Box(new Vector3(reach * 2f + 0.7f, 0.6f, 0.8f), 0.05f), MeshMerge.At(at + new Vector3(0f, 7.8f, 0f), rotation)),
        };
        TrackArt.Merged(track, "Finish Gantry", frame, TrackArt.Matte("Gantry", "#2A2D33", 0.5f));
        var banner = TrackArt.Glowing("Finish Banner", layout.Look.Kerbs[0], 0.45f);
        TrackArt.Merged(track, "Finish Banner", [(ProceduralMesh.Box(new Vector3(layout.Width * 0.8f, 1.6f, 0.25f), 0.04f), MeshMerge.At(at + new Vector3(0f, 6.6f, 0f), rotation))], banner);
        // A chequered board under the beam, like the line below it.
        var light = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        var square = ProceduralMesh.Box(new Vector3(0.5f, 0.5f, 0.3f));
        int columns = (int)(layout.Width * 0.8f / 0.5f);
        for (int c = 0; c < columns; c++)
            for (int row = 0; row < 2; row++)
            {
                var p = at + right * (-(columns * 0.5f) / 2f + (c + 0.5f) * 0.5f) + new Vector3(0f, 5.3f + row * 0.5f, 0f);
                ((c + row) % 2 == 0 ? light : dark).Add((square, MeshMerge.At(p, rotation)));
            }
        TrackArt.Merged(track, "Gantry Chequer", light, TrackArt.Matte("Board White", "#F4F4F4", 0.1f));
        TrackArt.Merged(track, "Gantry Chequer Dark", dark, TrackArt.Matte("Board Black", "#151515", 0.1f));
    }

    /// <summary>Checkpoint objects named "1", "2", … evenly round the lap, "1" on the start line, each with a sensor across the road.</summary>
    static Transform[] Checkpoints(Transform track, TrackLayout layout, TrackPath path)
    {
        var holder = new GameObject("Checkpoints", track);
        var checkpoints = new Transform[layout.Checkpoints];
        float span = BarrierOffset(layout) * 2f;
        for (int k = 0; k < checkpoints.Length; k++)
        {
            int i = path.At(path.Length * k / checkpoints.Length);
            var checkpoint = new GameObject((k + 1).ToString(), holder.Transform);
            checkpoint.Transform.SetPositionAndRotation(path.Points[i], Quaternion.LookRotation(path.Forward[i]));
            var sensor = new GameObject("Sensor", checkpoint.Transform) { Layer = Physics.IgnoreRaycastLayer };
            sensor.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            var box = sensor.AddComponent<BoxCollider>();
            box.Size = new Vector3(span, 3f, 1.5f);
            box.IsTrigger = true;
            sensor.AddComponent<CheckpointSensor>();
            checkpoint.AddComponent<GetSensorData>().GetData();
            checkpoints[k] = checkpoint.Transform;
        }
        return checkpoints;
    }

    /// <summary>Waypoints along the racing line, each facing along it, under the object the cars look for by name.</summary>
    static GameObject Waypoints(TrackPath path)
    {
        var container = new GameObject(WaypointContainerName);
        int step = Math.Max(1, (int)(WaypointSpacing / TrackPath.Spacing));
        int n = 0;
        for (int i = 0; i < path.Count; i += step)
        {
            var waypoint = new GameObject($"WayPoint {n++}", container.Transform);
            waypoint.Transform.SetPositionAndRotation(path.Line(i), Quaternion.LookRotation(path.LineForward(i)));
        }
        return container;
    }
}
