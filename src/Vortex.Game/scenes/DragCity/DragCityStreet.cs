using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The DragCity street along +Z: the road spline with its surface, edge lines, lane dashes, start and
/// finish lines, kerbs, pavements, a finish gantry, street lights and blocks of buildings. The start line
/// is at z = 0 and the finish line at z = strip length. Pieces of one material are merged into one mesh.
/// </summary>
public static class DragCityStreet
{
    const float PathStep = 10f, KerbBlock = 2f, FloorHeight = 3.2f;

    public static Spline Build(DragCityLayout layout)
    {
        float half = layout.HalfRoadWidth;
        float from = -layout.StartArea, to = layout.Strip + layout.BrakingZone;
        var street = new GameObject("Street");

        var road = new GameObject("Road", street.Transform);
        var spline = road.AddComponent<Spline>();
        var path = new List<Vector3>();
        for (float z = from; z < to; z += PathStep) path.Add(new Vector3(0, 0, z));
        path.Add(new Vector3(0, 0, to));
        spline.Points.AddRange(path);
        spline.Rebuild();

        var asphalt = Matte("Asphalt", layout.RoadColor, 0.25f);
        var paint = Matte("Road Paint", layout.LaneMarkColor, 0.1f);
        GroundReflection.AddTo(Solid(street, "Road Surface", ProceduralMesh.Sweep(path, half * 2, uvTiling: half * 2), asphalt, Vector3.Zero), 0.3f);
        Solid(street, "Ground", ProceduralMesh.Plane(3000f, 3000f), Matte("Ground", "#3F4536", 0.05f), new Vector3(0, -0.06f, (from + to) / 2));
        Solid(street, "Road Lines", RoadLines(layout, path), paint, new Vector3(0, 0.012f, 0));
        Solid(street, "Start Line", ProceduralMesh.Box(new Vector3(half * 2, 0.02f, 0.6f)), Matte("Start Line", layout.StartLineColor, 0.1f), new Vector3(0, 0.012f, 0));
        FinishLine(street, layout);
        Kerbs(street, layout, from, to);
        StreetLights(street, layout, from, to);
        Buildings(street, layout, from - 60f, to + 60f);
        return spline;
    }

    /// <summary>Solid edge lines and dashes on the boundaries half-way between neighbouring lanes.</summary>
    static Mesh RoadLines(DragCityLayout layout, List<Vector3> path)
    {
        float half = layout.HalfRoadWidth;
        var pieces = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f })
            pieces.Add((ProceduralMesh.Sweep(path, layout.LaneMarkWidth * 1.4f, 1f, side * (half - 0.35f)), Matrix4x4.Identity));
        // A dash is a centimetre thick: only its top can be seen.
        var dash = ProceduralMesh.Facing(ProceduralMesh.Box(new Vector3(layout.LaneMarkWidth, 0.01f, layout.LaneMarkDash)), Vector3.UnitY);
        float from = path[0].Z, to = path[^1].Z;
        for (int i = 0; i + 1 < layout.Lanes.Length; i++)
        {
            float x = (layout.Lanes[i] + layout.Lanes[i + 1]) / 2;
            for (float z = from + layout.LaneMarkGap; z + layout.LaneMarkDash < to; z += layout.LaneMarkDash + layout.LaneMarkGap)
                pieces.Add((dash, MeshMerge.At(new Vector3(x, 0, z + layout.LaneMarkDash / 2))));
        }
        return MeshMerge.Combine("Road Lines", [.. pieces]);
    }

    /// <summary>A chequered line across the road under a gantry.</summary>
    static void FinishLine(GameObject street, DragCityLayout layout)
    {
        float half = layout.HalfRoadWidth, z = layout.Strip;
        const float square = 0.7f;
        var light = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        var tile = ProceduralMesh.Box(new Vector3(square, 0.02f, square));
        int columns = (int)(half * 2 / square);
        for (int c = 0; c < columns; c++)
            for (int row = 0; row < 2; row++)
                ((c + row) % 2 == 0 ? light : dark).Add((tile, MeshMerge.At(new Vector3(-half + (c + 0.5f) * square, 0, z + (row - 0.5f) * square))));
        Solid(street, "Finish Line", MeshMerge.Combine("Finish Light", [.. light]), Matte("Finish White", layout.StartLineColor, 0.1f), new Vector3(0, 0.014f, 0));
        Solid(street, "Finish Line Dark", MeshMerge.Combine("Finish Dark", [.. dark]), Matte("Finish Black", "#111111", 0.1f), new Vector3(0, 0.014f, 0));

        float reach = half + layout.KerbWidth + 1f;
        var post = ProceduralMesh.Box(new Vector3(0.5f, 7.5f, 0.5f), 0.05f);
        var gantry = MeshMerge.Combine("Gantry",
            (post, MeshMerge.At(new Vector3(-reach, 3.75f, z))),
            (post, MeshMerge.At(new Vector3(reach, 3.75f, z))),
            (ProceduralMesh.Box(new Vector3(reach * 2 + 0.5f, 0.5f, 0.5f), 0.05f), MeshMerge.At(new Vector3(0, 7.3f, z))));
        Solid(street, "Finish Gantry", gantry, Matte("Gantry", "#2B2E33", 0.5f), Vector3.Zero);
        var banner = new Material("Finish Banner", Color.FromHex(layout.FinishLineColor)) { Emission = Color.FromHex(layout.FinishLineColor) * 0.35f };
        Solid(street, "Finish Banner", ProceduralMesh.Box(new Vector3(half * 1.4f, 1.2f, 0.2f), 0.04f), banner, new Vector3(0, 6.4f, z));
    }

    /// <summary>Kerbstones in alternating colours, then a raised pavement behind them, on both sides.</summary>
    static void Kerbs(GameObject street, DragCityLayout layout, float from, float to)
    {
        float half = layout.HalfRoadWidth, height = layout.KerbHeight;
        // Each unbroken row of stones is one long block striped by a texture, a stone to a stripe: a block per stone
        // would hand the rasteriser a few thousand triangles, most of them a pixel or two far down the street.
        // The row stands on the road: its bottom is never seen, its ends only where it stops.
        var rows = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f })
        {
            bool Gap(float start) => side < 0 && layout.InSideStreet(start, start + KerbBlock);
            float z = from;
            while (z + KerbBlock <= to)
            {
                if (Gap(z))
                {
                    z += KerbBlock;
                    continue;
                }
                float start = z;
                while (z + KerbBlock <= to && !Gap(z)) z += KerbBlock;
                var row = ProceduralMesh.Facing(ProceduralMesh.Box(new Vector3(layout.KerbWidth, height, z - start)),
                    Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ);
                rows.Add((row, MeshMerge.At(new Vector3(side * (half + layout.KerbWidth / 2), height / 2, (start + z) / 2))));
            }
        }
        var kerbs = MeshMerge.Combine("Kerbs", [.. rows]);
        // Two stones to a turn of the texture, counted from the street's start as the stones are.
        kerbs.Uv = [.. kerbs.Vertices.Select(v => new Vector2((v.Z - from) / (2 * KerbBlock), 0.5f))];
        var stones = new Material("Kerb", Color.White) { Glossiness = 0.2f, Texture = KerbStripes(layout.KerbColors) };
        Solid(street, "Kerbs", kerbs, stones, Vector3.Zero);

        float length = to - from, x = half + layout.KerbWidth + layout.SidewalkWidth / 2;
        var slab = ProceduralMesh.Box(new Vector3(layout.SidewalkWidth, height * 0.8f, length));
        var slabs = new List<(Mesh, Matrix4x4)> { (slab, MeshMerge.At(new Vector3(x, height * 0.4f, (from + to) / 2))) };
        // The left pavement stops either side of the side street.
        float[] breaks = layout.SideStreet.Length == 2 ? [from, layout.SideStreet[0], layout.SideStreet[1], to] : [from, to];
        for (int b = 0; b + 1 < breaks.Length; b += 2)
            slabs.Add((ProceduralMesh.Box(new Vector3(layout.SidewalkWidth, height * 0.8f, breaks[b + 1] - breaks[b])), MeshMerge.At(new Vector3(-x, height * 0.4f, (breaks[b] + breaks[b + 1]) / 2))));
        var pavement = MeshMerge.Combine("Pavement", [.. slabs]);
        Solid(street, "Pavement", pavement, Matte("Pavement", layout.SidewalkColor, 0.15f), Vector3.Zero);
    }

    /// <summary>Lamp posts on alternate sides; only those around the start line cast light, where the cars wait.</summary>
    static void StreetLights(GameObject street, DragCityLayout layout, float from, float to)
    {
        float half = layout.HalfRoadWidth, height = layout.StreetLightHeight;
        float x = half + layout.KerbWidth + 0.8f;
        var pole = ProceduralMesh.Box(new Vector3(0.18f, height, 0.18f), 0.04f);
        // Seen from the road far below, the thin arm and the glowing head show no edges worth a bevel.
        var arm = ProceduralMesh.Box(new Vector3(2.2f, 0.12f, 0.14f));
        var head = ProceduralMesh.Box(new Vector3(0.7f, 0.14f, 0.34f));
        var metal = new List<(Mesh, Matrix4x4)>();
        var lamps = new List<(Mesh, Matrix4x4)>();
        int i = 0;
        for (float z = from + 8f; z < to; z += layout.StreetLightSpacing, i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            if (side < 0 && layout.InSideStreet(z - 1f, z + 1f)) continue;
            metal.Add((pole, MeshMerge.At(new Vector3(side * x, height / 2, z))));
            metal.Add((arm, MeshMerge.At(new Vector3(side * (x - 1.05f), height - 0.1f, z))));
            lamps.Add((head, MeshMerge.At(new Vector3(side * (x - 2f), height - 0.22f, z))));
            if (z > -layout.StartArea && z < 40f)
            {
                var bulb = new GameObject("Street Light", street.Transform);
                bulb.Transform.Position = new Vector3(side * (x - 2f), height - 0.5f, z);
                var light = bulb.AddComponent<Light>();
                light.Type = LightType.Point;
                light.Color = Color.FromHex("#FFD39A");
                light.Intensity = 1.4f;
                light.Range = 18f;
            }
        }
        Solid(street, "Lamp Posts", MeshMerge.Combine("Lamp Posts", [.. metal]), Matte("Lamp Post", "#3A3E44", 0.5f), Vector3.Zero);
        var glow = new Material("Lamp Glass", Color.FromHex("#FFE8B8")) { Emission = Color.FromHex("#FFD890") };
        Solid(street, "Lamps", MeshMerge.Combine("Lamps", [.. lamps]), glow, Vector3.Zero);
    }

    /// <summary>Blocks of random frontage, depth and height behind both pavements, with bands of windows towards the road.</summary>
    static void Buildings(GameObject street, DragCityLayout layout, float from, float to)
    {
        var random = new Random(layout.BuildingSeed);
        float Between(float[] range) => range[0] + (range[1] - range[0]) * (float)random.NextDouble();
        float setback = layout.HalfRoadWidth + layout.KerbWidth + layout.SidewalkWidth + 0.5f;
        var byColor = layout.BuildingColors.Select(_ => new List<(Mesh, Matrix4x4)>()).ToArray();
        var windows = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f })
        {
            for (float z = from; z < to;)
            {
                float frontage = Between(layout.BuildingFrontage), depth = Between(layout.BuildingDepth), height = Between(layout.BuildingHeight);
                float centre = z + frontage / 2;
                if (side < 0 && layout.InSideStreet(z, z + frontage))
                {
                    z += frontage;
                    continue;
                }
                byColor[random.Next(byColor.Length)].Add((ProceduralMesh.Box(new Vector3(depth, height, frontage - 0.6f)), MeshMerge.At(new Vector3(side * (setback + depth / 2), height / 2, centre))));
                // The back of a band of windows is inside the building and its top above every camera; its ends, a few
                // centimetres of glass seen edge on down the street, would only cost a software rasteriser their setup.
                var band = ProceduralMesh.Facing(ProceduralMesh.Box(new Vector3(0.1f, 1.3f, frontage - 2.2f)),
                    -side * Vector3.UnitX, -Vector3.UnitY);
                for (float y = FloorHeight; y + 1.5f < height; y += FloorHeight)
                    windows.Add((band, MeshMerge.At(new Vector3(side * (setback - 0.03f), y, centre))));
                z += frontage;
            }
        }
        for (int c = 0; c < byColor.Length; c++)
            if (byColor[c].Count > 0)
                Solid(street, $"Buildings {c}", MeshMerge.Combine($"Buildings {c}", [.. byColor[c]]), Matte($"Facade {c}", layout.BuildingColors[c], 0.1f), Vector3.Zero);
        var glass = new Material("Windows", Color.FromHex("#1C2A3A")) { Glossiness = 0.9f, Emission = Color.FromHex("#2A2416") };
        Solid(street, "Windows", MeshMerge.Combine("Windows", [.. windows]), glass, Vector3.Zero);
    }

    /// <summary>One stone of each colour side by side, wide enough that filtering softens only a few centimetres at the joints.</summary>
    static Texture2D KerbStripes(string[] colors)
    {
        const int width = 128;
        var texture = new Texture2D(width, 1, "Kerb Stripes");
        for (int x = 0; x < width; x++) texture.SetPixel(x, 0, Color.FromHex(colors[x * colors.Length / width]));
        texture.Apply();
        return texture;
    }

    static Material Matte(string name, string hex, float gloss) => new(name, Color.FromHex(hex)) { Glossiness = gloss };

    static GameObject Solid(GameObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new GameObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        return o;
    }
}
