/*
 * Turns a kind name and a paint colour into a finished vehicle object. Build starts a Vehicle,
 * lets the recipe method for that kind fill it in, and calls Finish. Body pieces only queue up per
 * material, a detailed and a coarse copy of each, while wheels and the light bar become objects
 * under the root at once. Finish has to come last: it merges the queues, ties the tyres to the
 * trim's renderer and reads the size and axle positions that the recipe has set.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Generates the road's traffic: hatchbacks, vans, box trucks, buses and police cars with flashing light bars.
/// Each is extruded from side outlines (Z forward, Y up, standing on the ground at the origin), with glass,
/// lamps and round wheels; the body's pieces of one material are merged into one mesh. Each mesh carries a low-detail
/// stand-in for far away: square edges, coarser tyres, no hubs.
/// </summary>
public static class TrafficModelBuilder
{
    /// <summary>
    /// Must agree with the cases in Build, which matches names exactly; the list also supplies the
    /// text of its error message.
    /// </summary>
    public static readonly string[] Kinds = ["hatchback", "van", "truck", "bus", "police"];

    /// <summary>
    /// In metres. It sets both the tyre's mesh and how far Axles moves a wheel inwards, so a wider
    /// tyre still stays inside the body.
    /// </summary>
    const float TyreWidth = 0.24f;
    /// <summary>
    /// Stands in for tyres and hubs far away, so that a wheel's own renderers have no shape to show
    /// there.
    /// </summary>
    static readonly Mesh Nothing = new("Nothing");

    /// <summary>
    /// These materials are shared by all vehicles, so changing one at run time changes the whole
    /// traffic. They are also the keys by which pieces are grouped: pieces must use the same
    /// instance to end up in one mesh.
    /// </summary>
    static readonly Material Glass = new("Traffic Glass", Color.FromHex("#17212B")) { Glossiness = 0.95f };
    static readonly Material Trim = new("Traffic Trim", Color.FromHex("#16171A")) { Glossiness = 0.3f };
    static readonly Material Tyre = new("Traffic Tyre", Color.FromHex("#1A1A1C")) { Glossiness = 0.1f };
    static readonly Material Hub = new("Traffic Hub", Color.FromHex("#A9AEB5")) { Glossiness = 0.8f };
    static readonly Material Headlight = new("Traffic Headlight", Color.FromHex("#F4F1E4")) { Emission = Color.FromHex("#FFF1CC"), Glossiness = 1f };
    static readonly Material Taillight = new("Traffic Tail Light", Color.FromHex("#6A0808")) { Emission = Color.FromHex("#D81414") };

    /// <summary>A vehicle of <paramref name="kind"/> (one of <see cref="Kinds"/>) in <paramref name="paint"/>.</summary>
    public static TrafficModel Build(string kind, Color paint, string name, Transform? parent = null)
    {
        // The paint is made anew for each vehicle, so two cars can differ in colour while sharing
        // glass and trim.
        var vehicle = new Vehicle(name, parent, new Material($"{name} Paint", paint) { Glossiness = 0.7f });
        switch (kind)
        {
            case "hatchback": Hatchback(vehicle); break;
            case "van": Van(vehicle); break;
            case "truck": Truck(vehicle); break;
            case "bus": Bus(vehicle); break;
            case "police": Police(vehicle); break;
            default: throw new InvalidDataException($"There is no traffic vehicle '{kind}'; kinds are {string.Join(", ", Kinds)}");
        }
        return vehicle.Finish();
    }

    static void Hatchback(Vehicle v)
    {
        // Sizes are written by hand, not measured from the meshes: this outline runs from -1.97 to
        // 1.97, 3.94 m against the 3.9 given. Change them together with the outline, as the height
        // also sets the centre of mass.
        v.Size = new Vector3(1.72f, 1.44f, 3.9f);
        v.Extrude(v.Paint, 1.72f, 0.07f, (-1.95f, 0.3f), (1.92f, 0.3f), (1.97f, 0.52f), (1.86f, 0.7f), (0.9f, 0.9f), (-1.7f, 0.93f), (-1.93f, 0.86f), (-1.97f, 0.5f));
        v.Extrude(Glass, 1.48f, 0.06f, (0.92f, 0.88f), (0.22f, 1.36f), (-1.5f, 1.38f), (-1.86f, 0.9f));
        // The roof panel's underside lies 2 cm below the top edge of the glass, so the two overlap
        // and leave no gap.
        v.Extrude(v.Paint, 1.4f, 0.02f, (0.2f, 1.34f), (-1.48f, 1.36f), (-1.48f, 1.43f), (0.17f, 1.41f));
        v.Lamps(front: 1.95f, back: -1.96f, headY: 0.62f, tailY: 0.8f, width: 1.72f);
        v.Bumpers(new Vector3(1.74f, 0.14f, 0.1f), y: 0.36f, front: 1.93f, back: -1.95f);
        v.Axles(0.31f, 1.72f, 1.25f, -1.22f);
    }

    static void Police(Vehicle v)
    {
        v.Size = new Vector3(1.84f, 1.52f, 4.7f);
        var black = new Material("Police Black", Color.FromHex("#121316")) { Glossiness = 0.7f };
        v.Extrude(v.Paint, 1.84f, 0.07f, (-2.35f, 0.33f), (2.33f, 0.33f), (2.38f, 0.56f), (2.24f, 0.74f), (1.05f, 0.9f), (-1.6f, 0.94f), (-2.3f, 0.9f), (-2.38f, 0.58f));
        v.Extrude(Glass, 1.56f, 0.06f, (1.07f, 0.88f), (0.3f, 1.36f), (-0.95f, 1.38f), (-1.68f, 0.92f));
        v.Extrude(v.Paint, 1.46f, 0.02f, (0.28f, 1.34f), (-0.93f, 1.36f), (-0.93f, 1.41f), (0.25f, 1.39f));
        // Black bonnet, boot and lower doors under the white: the cruiser's two-tone.
        v.Extrude(black, 1.86f, 0.05f, (2.34f, 0.34f), (2.38f, 0.57f), (2.25f, 0.75f), (1.2f, 0.89f), (1.2f, 0.34f));
        // Both black pieces are 1.86 m wide over a 1.84 m body, so they stand 1 cm proud on each
        // side and cover the paint instead of sharing its surface.
        v.Extrude(black, 1.86f, 0.05f, (-2.34f, 0.34f), (-2.38f, 0.59f), (-2.3f, 0.91f), (-1.7f, 0.94f), (-1.7f, 0.34f));
        // The door strips are 2.9 m long around Z -0.25, so they reach from -1.7 to 1.2, exactly
        // where the boot and bonnet pieces end. Move one and the others must follow.
        foreach (float side in new[] { -1f, 1f })
            v.Box(black, new Vector3(0.03f, 0.2f, 2.9f), new Vector3(side * 0.93f, 0.48f, -0.25f));
        v.Lamps(front: 2.36f, back: -2.37f, headY: 0.64f, tailY: 0.8f, width: 1.84f);
        // These two bars go on the front only, so Bumpers, which sets a matching pair, does not
        // fit here.
        v.Box(Trim, new Vector3(1.86f, 0.16f, 0.12f), new Vector3(0, 0.4f, 2.36f));
        v.Box(Trim, new Vector3(1.2f, 0.08f, 0.14f), new Vector3(0, 0.47f, 2.42f));
        v.Axles(0.34f, 1.84f, 1.45f, -1.42f);
        // The roof is about 1.40 m high at this Z and the bar's base spans 1.38 to 1.44, so it
        // sits slightly sunk into the roof and does not float.
        v.LightBar(width: 1.2f, y: 1.41f, z: -0.32f);
    }

    static void Van(Vehicle v)
    {
        v.Size = new Vector3(1.96f, 2.08f, 5.0f);
        v.Extrude(v.Paint, 1.96f, 0.08f, (-2.5f, 0.38f), (2.46f, 0.38f), (2.52f, 0.66f), (2.38f, 0.98f), (1.78f, 1.2f), (1.18f, 1.98f), (0.95f, 2.08f), (-2.44f, 2.08f), (-2.52f, 1.98f), (-2.52f, 0.5f));
        // The windscreen stands just proud of the sloping front; its sides hide inside the body.
        v.Extrude(Glass, 1.76f, 0.02f, (1.81f, 1.22f), (1.22f, 1.99f), (1.05f, 1.99f), (1.6f, 1.22f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The body's side is at 0.98 and this pane spans 0.975 to 0.995, so it shows 1.5 cm
            // outside the paint while its inner face stays hidden.
            v.Box(Glass, new Vector3(0.02f, 0.5f, 0.55f), new Vector3(side * 0.985f, 1.58f, 1.18f));
            v.Box(Trim, new Vector3(0.02f, 0.05f, 2.9f), new Vector3(side * 0.985f, 1.22f, -0.9f));
        }
        // Twin rear doors, each with its window.
        foreach (float side in new[] { -1f, 1f })
            v.Box(Glass, new Vector3(0.7f, 0.42f, 0.03f), new Vector3(side * 0.45f, 1.62f, -2.525f));
        v.Box(Trim, new Vector3(0.03f, 1.5f, 0.03f), new Vector3(0, 1.2f, -2.53f));
        v.Lamps(front: 2.5f, back: -2.53f, headY: 0.82f, tailY: 1.0f, width: 1.96f);
        v.Bumpers(new Vector3(1.98f, 0.2f, 0.12f), y: 0.46f, front: 2.48f, back: -2.52f);
        v.Axles(0.36f, 1.96f, 1.7f, -1.65f);
    }

    static void Truck(Vehicle v)
    {
        v.Size = new Vector3(2.46f, 3.62f, 9.4f);
        var cargo = new Material($"{v.Root.Name} Cargo Box", Color.FromHex("#E6E3DC")) { Glossiness = 0.3f };
        v.Extrude(v.Paint, 2.4f, 0.1f, (2.4f, 0.62f), (4.66f, 0.62f), (4.7f, 1.15f), (4.6f, 2.45f), (4.38f, 2.78f), (2.4f, 2.78f));
        v.Extrude(Glass, 2.2f, 0.02f, (4.63f, 1.65f), (4.57f, 2.46f), (4.4f, 2.46f), (4.4f, 1.65f));
        foreach (float side in new[] { -1f, 1f })
            v.Box(Glass, new Vector3(0.02f, 0.7f, 0.9f), new Vector3(side * 1.205f, 2.05f, 3.95f));
        // The box spans 0.72 to 3.62 m in height, and its top is the height given in Size. Its
        // front ends at Z 2.0, 0.4 m behind the cab.
        v.Box(cargo, new Vector3(2.46f, 2.9f, 6.6f), new Vector3(0, 2.17f, -1.3f), 0.04f);
        // A band of the cab's colour along the box, and the box's rear doors with their hinges and bar.
        foreach (float side in new[] { -1f, 1f })
            v.Box(v.Paint, new Vector3(0.02f, 0.4f, 6.3f), new Vector3(side * 1.235f, 3.1f, -1.3f));
        v.Box(Trim, new Vector3(0.04f, 2.7f, 0.03f), new Vector3(0, 2.17f, -4.61f));
        foreach (float side in new[] { -1f, 1f })
        {
            v.Box(Trim, new Vector3(0.06f, 2.6f, 0.04f), new Vector3(side * 1.1f, 2.17f, -4.615f));
            v.Box(Trim, new Vector3(0.03f, 2.2f, 0.05f), new Vector3(side * 0.25f, 2.17f, -4.62f));
        }
        v.Box(Trim, new Vector3(2.3f, 0.16f, 0.12f), new Vector3(0, 0.62f, -4.55f));
        // The chassis joins cab and box: it runs from Z -4.6 to 4.6 across the gap between them,
        // and its top at 0.73 m reaches 1 cm into the box's floor.
        v.Box(Trim, new Vector3(2.0f, 0.3f, 9.2f), new Vector3(0, 0.58f, 0));
        v.Box(Trim, new Vector3(2.3f, 0.28f, 0.14f), new Vector3(0, 0.78f, 4.68f));
        // The lamps are spaced by the cab's width of 2.4 m, not by the wider cargo box.
        v.Lamps(front: 4.7f, back: -4.62f, headY: 0.98f, tailY: 0.95f, width: 2.4f);
        v.Axles(0.5f, 2.4f, 3.7f, -2.6f, -3.75f);
    }

    static void Bus(Vehicle v)
    {
        v.Size = new Vector3(2.5f, 3.1f, 11f);
        v.Extrude(v.Paint, 2.5f, 0.12f, (-5.5f, 0.35f), (5.45f, 0.35f), (5.5f, 0.7f), (5.42f, 2.9f), (5.2f, 3.1f), (-5.35f, 3.1f), (-5.5f, 2.9f));
        v.Box(Glass, new Vector3(2.3f, 1.5f, 0.04f), new Vector3(0, 2.05f, 5.47f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The layers step outwards so that each covers the one beneath: body side at 1.25 m,
            // this glass to 1.265, the pillars below to 1.275.
            v.Box(Glass, new Vector3(0.03f, 1.05f, 9.4f), new Vector3(side * 1.25f, 2.2f, -0.3f));
            v.Box(Trim, new Vector3(0.03f, 0.12f, 10.6f), new Vector3(side * 1.25f, 1.55f, 0));
        }
        // Pillars split the glass band into windows.
        for (float z = -4.8f; z < 4.4f; z += 1.3f)
            foreach (float side in new[] { -1f, 1f })
                v.Box(v.Paint, new Vector3(0.04f, 1.05f, 0.12f), new Vector3(side * 1.255f, 2.2f, z));
        // The two doors are on the +X side only, so they stay outside the loops that mirror
        // pieces.
        v.Box(Glass, new Vector3(0.03f, 1.9f, 1.0f), new Vector3(1.25f, 1.35f, 4.2f));
        v.Box(Glass, new Vector3(0.03f, 1.9f, 1.0f), new Vector3(1.25f, 1.35f, -0.4f));
        v.Box(Glass, new Vector3(2.1f, 0.7f, 0.04f), new Vector3(0, 2.45f, -5.5f));
        v.Box(Trim, new Vector3(1.6f, 0.5f, 0.04f), new Vector3(0, 1.2f, -5.51f));
        v.Box(Trim, new Vector3(2.2f, 0.35f, 0.05f), new Vector3(0, 2.95f, 5.5f));
        v.Lamps(front: 5.5f, back: -5.52f, headY: 0.75f, tailY: 0.9f, width: 2.5f);
        v.Axles(0.5f, 2.5f, 3.3f, -3.1f);
    }

    /// <summary>A vehicle under construction: parts gathered per material, wheels as their own spinning objects.</summary>
    sealed class Vehicle(string name, Transform? parent, Material paint)
    {
        readonly Dictionary<Material, List<(Mesh, Matrix4x4)>> parts = new();
        /// <summary>
        /// Holds at least the materials in parts, which Finish relies on when it looks up each one
        /// here. Under Trim it also holds the coarse tyres, which have no counterpart in parts.
        /// </summary>
        readonly Dictionary<Material, List<(Mesh, Matrix4x4)>> lowParts = new();
        readonly List<GameObject> wheels = new();
        /// <summary>
        /// Kept until Finish, because the trim's renderer they must be tied to does not exist
        /// before then.
        /// </summary>
        readonly List<MeshRenderer> tyres = new();
        /// <summary>
        /// One Z per axle, not per wheel. Finish takes the largest and smallest, which throws on an
        /// empty list, so each recipe must call Axles.
        /// </summary>
        readonly List<float> axles = new();

        public GameObject Root { get; } = new(name, parent);
        public Material Paint { get; } = paint;
        public Vector3 Size { get; set; }

        public void Extrude(Material material, float width, float bevel, params (float z, float y)[] outline)
        {
            // Points come as Z, then Y, in the vehicle's own frame, which is why the pieces are
            // added with no offset.
            var side = outline.Select(p => new Vector2(p.z, p.y)).ToArray();
            Add(material, ProceduralMesh.Extrude(side, width, bevel), ProceduralMesh.Extrude(side, width), Matrix4x4.Identity);
        }

        public void Box(Material material, Vector3 size, Vector3 centre, float bevel = 0.01f) =>
            Add(material, ProceduralMesh.Box(size, bevel), ProceduralMesh.Box(size), MeshMerge.At(centre));

        public void Bumpers(Vector3 size, float y, float front, float back)
        {
            Box(Trim, size, new Vector3(0, y, front));
            Box(Trim, size, new Vector3(0, y, back));
        }

        public void Lamps(float front, float back, float headY, float tailY, float width)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Lamps are set in from the sides by their centres. On the 1.72 m hatchback a
                // headlight's centre is at 0.86 - 0.3 = 0.56, so it spans 0.39 to 0.73.
                Box(Headlight, new Vector3(0.34f, 0.12f, 0.06f), new Vector3(side * (width / 2 - 0.3f), headY, front));
                Box(Taillight, new Vector3(0.26f, 0.16f, 0.06f), new Vector3(side * (width / 2 - 0.22f), tailY, back));
            }
        }

        /// <summary>A wheel at each end of each axle, tucked just inside the body's sides.</summary>
        public void Axles(float radius, float width, params float[] at)
        {
            var tyre = ProceduralMesh.Cylinder(radius, TyreWidth, 16);
            // The hub is 2 cm wider than the tyre, so it shows 1 cm beyond each of its faces.
            var hub = ProceduralMesh.Cylinder(radius * 0.55f, TyreWidth + 0.02f, 8);
            var coarseTyre = ProceduralMesh.Cylinder(radius, TyreWidth, 8);
            foreach (float z in at)
            {
                axles.Add(z);
                foreach (float side in new[] { -1f, 1f })
                {
                    var wheel = new GameObject("Wheel", Root.Transform);
                    // The outer face ends 2 cm inside the body: for a width of 1.72 the centre is
                    // at 0.86 - 0.12 - 0.02 = 0.72 and the face at 0.84. A height equal to the
                    // radius rests the tyre on the ground.
                    wheel.Transform.LocalPosition = new Vector3(side * (width / 2 - TyreWidth / 2 - 0.02f), radius, z);
                    // Far away the wheel's spin cannot be seen: its tyre goes into the trim's stand-in, which is drawn anyway, a
                    // draw saved per wheel. The two blacks differ by a shade no one sees at that size.
                    tyres.Add(Solid(wheel, "Tyre", tyre, Tyre, Nothing).GetComponent<MeshRenderer>()!);
                    // Goes straight to the low-detail list, bypassing Add, or the coarse tyre
                    // would also show close up around the round one.
                    Gather(lowParts, Trim).Add((coarseTyre, MeshMerge.At(wheel.Transform.LocalPosition)));
                    Solid(wheel, "Hub", hub, Hub, Nothing);
                    wheels.Add(wheel);
                }
            }
        }

        public void LightBar(float width, float y, float z)
        {
            // The bar stays out of the merged body, since its flasher needs lenses with materials
            // of their own. These are made per bar, so one car's lights do not alter another's.
            var bar = new GameObject("Light Bar", Root.Transform);
            bar.Transform.LocalPosition = new Vector3(0, y, z);
            var baseSize = new Vector3(width, 0.06f, 0.28f);
            Solid(bar, "Base", ProceduralMesh.Box(baseSize, 0.02f), Trim, ProceduralMesh.Box(baseSize));
            var flasher = bar.AddComponent<PoliceLightBar>();
            flasher.Red = new Material("Light Bar Red", Color.FromHex("#B01010"));
            flasher.Blue = new Material("Light Bar Blue", Color.FromHex("#1030B0"));
            // With a 1.2 m bar each lens is 0.552 m wide and centred 0.3 m from the middle, which
            // leaves a gap of 4.8 cm between red and blue.
            var lensSize = new Vector3(width * 0.46f, 0.12f, 0.24f);
            var lens = ProceduralMesh.Box(lensSize, 0.03f);
            var squareLens = ProceduralMesh.Box(lensSize);
            Solid(bar, "Red", lens, flasher.Red, squareLens).Transform.LocalPosition = new Vector3(-width * 0.25f, 0.08f, 0);
            Solid(bar, "Blue", lens, flasher.Blue, squareLens).Transform.LocalPosition = new Vector3(width * 0.25f, 0.08f, 0);
        }

        /// <summary>
        /// Body pieces must enter through here, so that both lists gain the same material and the
        /// same placement.
        /// </summary>
        void Add(Material material, Mesh mesh, Mesh lowDetail, Matrix4x4 place)
        {
            Gather(parts, material).Add((mesh, place));
            Gather(lowParts, material).Add((lowDetail, place));
        }

        static List<(Mesh, Matrix4x4)> Gather(Dictionary<Material, List<(Mesh, Matrix4x4)>> byMaterial, Material material)
        {
            if (!byMaterial.TryGetValue(material, out var list)) byMaterial[material] = list = new();
            return list;
        }

        public TrafficModel Finish()
        {
            var body = new GameObject("Body", Root.Transform);
            foreach (var (material, pieces) in parts)
            {
                var full = MeshMerge.Combine(material.Name, [.. pieces]);
                var low = MeshMerge.Combine(material.Name, [.. lowParts[material]]);
                // Culling goes by the full mesh's box, which must then hold the tyres its stand-in carries.
                full.Bounds = Bounds.FromMinMax(Vector3.Min(full.Bounds.Min, low.Bounds.Min), Vector3.Max(full.Bounds.Max, low.Bounds.Max));
                var renderer = Solid(body, material.Name, full, material, low).GetComponent<MeshRenderer>()!;
                if (material != Trim) continue;
                // The round tyre and its coarse copy belong to different renderers. Taking the
                // detail level from the trim keeps them in step; otherwise a wheel could show
                // twice or not at all.
                foreach (var tyre in tyres) tyre.DetailFrom = renderer;
            }
            var com = new GameObject("COM", Root.Transform);
            // Takes the midpoint of the outermost axles, not the average of all. The truck's 3.7,
            // -2.6 and -3.75 give -0.025, where an average would give about -0.88.
            com.Transform.LocalPosition = new Vector3(0, Size.Y * 0.3f, (axles.Max() + axles.Min()) / 2);
            return new TrafficModel { Root = Root, Wheels = [.. wheels], CenterOfMass = com.Transform, Size = Size };
        }

        static GameObject Solid(GameObject parent, string name, Mesh mesh, Material material, Mesh? lowDetail = null)
        {
            var o = new GameObject(name, parent.Transform);
            o.AddComponent<MeshFilter>().Mesh = mesh;
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Material = material;
            renderer.LowDetailMesh = lowDetail;
            return o;
        }
    }
}
