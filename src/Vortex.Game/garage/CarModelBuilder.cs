/*
 * Build turns one catalogue entry into a tree of game objects and returns the CarModel that holds
 * the handles to it. CarOutline supplies the side-view points and heights, and the helpers turn
 * them into extrusions, boxes and cylinders that all pass through Solid, which attaches mesh,
 * material and far-away mesh. Lean hangs under the root and Body under Lean, while the wheels hang
 * directly from the root, so leaning and pitching the body leaves them on the road. Every part
 * variant is built up front, and fitting one later is just a switch of active objects.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Generates a low-poly car from its catalogue entry: a body extruded from the side outline with a glass
/// cabin and painted roof, lit head and tail lamps, four wheels with every rim and tire variant, and every
/// body kit and spoiler as separate objects. Stock fit: first paint, rim 0, tire 0, no kit, no spoiler.
/// Body, lamps and wheels carry low-detail stand-ins for far away: square edges, coarser tyres, no exhaust pipes.
/// </summary>
public static class CarModelBuilder
{
    /// <summary>
    /// TyreWidth is the width of tire 0 and the base for wheel placement, the coarse tyre and the
    /// rims, so changing it moves them all together.
    /// </summary>
    const float TyreWidth = 0.25f, BodyBevel = 0.06f;
    /// <summary>
    /// An empty mesh handed over as the low-detail version of the exhaust pipes, so that they
    /// vanish at a distance. One instance serves all cars.
    /// </summary>
    static readonly Mesh Nothing = new("Nothing");

    /// <summary>
    /// Indexed modulo the array length: rim 6 takes the first colour again, so a catalogue entry
    /// may have more rims than there are colours here.
    /// </summary>
    static readonly Color[] RimColors =
    [
        Color.FromHex("#C9CDD3"), Color.FromHex("#23252A"), Color.FromHex("#C9A43A"),
        Color.FromHex("#9E2B25"), Color.FromHex("#5D6D7E"), Color.FromHex("#EDEDED"),
    ];

    /// <summary>
    /// The entry needs at least one paint, since Paints[0] is read unconditionally. A part count of
    /// zero is harmless: it gives an empty array, which Fit passes over. With a null parent the
    /// root is created without one.
    /// </summary>
    public static CarModel Build(CatalogueCar car, Transform? parent = null)
    {
        var shape = car.Shape;
        var outline = new CarOutline(shape);
        var root = new GameObject(car.Name, parent);
        var lean = Child(root, "Lean");
        var body = Child(lean, "Body");

        // Shell, roof, painted kit pieces and odd-numbered spoilers share this one instance, so
        // recolouring CarModel.Paint recolours them all. It is created per call, which keeps two
        // cars of the same entry independent.
        var paint = new Material($"{car.Name} Paint", Color.FromHex(car.Paints[0])) { Glossiness = 0.8f };
        var glass = new Material("Car Glass", Color.FromHex("#18222E")) { Glossiness = 0.95f };
        var trim = new Material("Trim", Color.FromHex("#141518")) { Glossiness = 0.3f };
        var carbon = new Material("Carbon", Color.FromHex("#26282C")) { Glossiness = 0.6f };

        Extruded(body, "Shell", outline.Body(), shape.Width, BodyBevel, paint);
        Extruded(body, "Cabin", outline.Cabin(), shape.Width * 0.84f, 0.08f, glass);
        Extruded(body, "Roof", outline.Roof(), shape.Width * 0.8f, 0.02f, paint);
        AddLamps(body, outline, trim);

        var wheels = new GameObject[4];
        var rims = new GameObject[4][];
        var tires = new GameObject[4][];
        (float x, float z)[] corners =
        [
            (-1, outline.FrontAxle), (1, outline.FrontAxle), (-1, outline.RearAxle), (1, outline.RearAxle),
        ];
        // The order of corners and names must match the index constants in CarModel (FrontLeft 0
        // to BackRight 3), because RearWheels and the contacts below look wheels up by them. Left
        // is negative X.
        string[] names = ["FL", "FR", "BL", "BR"];
        for (int i = 0; i < 4; i++)
        {
            var wheel = Child(root, $"Wheel {names[i]}");
            // Sets the outer face of tire 0 0.03 inside the body side: for a width of 1.8 the
            // centre is at 0.9 - 0.125 - 0.03 = 0.745 and the face at 0.87. A height equal to the
            // radius rests the wheel on the ground at Y 0.
            wheel.Transform.LocalPosition = new Vector3(corners[i].x * (shape.Width / 2 - TyreWidth / 2 - 0.03f), shape.WheelRadius, corners[i].z);
            tires[i] = Variants(wheel, "Tire", car.Tires, n => TireMesh(shape.WheelRadius, n), n => CoarseTire(shape.WheelRadius, n), _ => trim);
            // The far version keeps the spokes and drops the bevel and two hub segments. The
            // material is made anew for each wheel and variant, so the four wheels do not share a
            // rim material.
            rims[i] = Variants(wheel, "Rim", car.Rims, n => RimMesh(shape.WheelRadius, n, bevel: 0.01f, hubSegments: 8), n => RimMesh(shape.WheelRadius, n, bevel: 0f, hubSegments: 6),
                n => new Material($"Rim {n}", RimColors[n % RimColors.Length]) { Glossiness = 0.9f });
            wheels[i] = wheel;
        }

        var kits = new GameObject[car.BodyKits];
        for (int n = 0; n < kits.Length; n++) kits[n] = BodyKit(body, outline, n, paint, carbon);
        var spoilers = new GameObject[car.Spoilers];
        for (int n = 0; n < spoilers.Length; n++) spoilers[n] = Spoiler(body, outline, n, n % 2 == 0 ? carbon : paint);

        // Must come after the wheel loop, as Contact reads the positions set there. AddExhausts
        // also creates its objects under the body while this initializer runs.
        var model = new CarModel
        {
            Root = root,
            Lean = lean,
            Body = body,
            Paint = paint,
            Wheels = wheels,
            Rims = rims,
            Tires = tires,
            BodyKits = kits,
            Spoilers = spoilers,
            Exhausts = AddExhausts(body, outline, trim),
            RearContacts = [Contact(root, wheels[CarModel.BackLeft]), Contact(root, wheels[CarModel.BackRight])],
        };
        // All variants exist by now and would overlap if left active. Index 0 keeps one rim and
        // one tyre per wheel, and -1 matches no index, which hides all kits and spoilers.
        model.FitRims(0);
        model.FitTires(0);
        CarModel.Fit(kits, -1);
        CarModel.Fit(spoilers, -1);
        return model;
    }

    static void AddLamps(GameObject body, CarOutline outline, Material trim)
    {
        var headlight = new Material("Headlight", Color.FromHex("#F6F3E8")) { Emission = Color.FromHex("#FFF4D6"), Glossiness = 1f };
        var taillight = new Material("Tail Light", Color.FromHex("#6E0909")) { Emission = Color.FromHex("#E3161B") };
        float half = outline.Shape.Width / 2;
        foreach (float side in new[] { -1f, 1f })
        {
            // Lamps and grille are placed so that each stands 0.02 out of the body: here the
            // centre is 0.01 behind the nose and half the depth is 0.03. Changing a depth means
            // moving its centre too.
            Boxed(body, "Headlight", new Vector3(0.36f, 0.085f, 0.06f), 0.015f, headlight,
                new Vector3(side * (half - 0.32f), outline.NoseHeight - 0.09f, outline.Nose - 0.01f));
            Boxed(body, "Tail Light", new Vector3(0.34f, 0.08f, 0.05f), 0.015f, taillight,
                new Vector3(side * (half - 0.3f), outline.TailHeight - 0.12f, outline.Tail + 0.005f));
        }
        Boxed(body, "Grille", new Vector3(outline.Shape.Width * 0.45f, 0.12f, 0.05f), 0.02f, trim,
            new Vector3(0, (outline.RideHeight + outline.NoseHeight) / 2, outline.Nose - 0.005f));
    }

    static Transform[] AddExhausts(GameObject body, CarOutline outline, Material trim)
    {
        var tips = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float x = (i == 0 ? -1 : 1) * outline.Shape.Width * 0.28f;
            var pipe = Solid(body, "Exhaust", ProceduralMesh.Cylinder(0.045f, 0.18f, 10), trim, new Vector3(x, outline.RideHeight + 0.07f, outline.Tail + 0.02f), Nothing);
            // Cylinders lie along X, as the unrotated wheels need, so a quarter turn about Y
            // points the pipe along the car. It then reaches from 0.11 inside the tail to 0.07
            // behind it, and the tip sits 0.01 beyond that end.
            pipe.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
            var tip = Child(body, "Exhaust Tip");
            tip.Transform.LocalPosition = new Vector3(x, outline.RideHeight + 0.07f, outline.Tail - 0.08f);
            tip.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
            tips[i] = tip.Transform;
        }
        return tips;
    }

    static Transform Contact(GameObject root, GameObject wheel)
    {
        var contact = Child(root, "Tyre Contact");
        var p = wheel.Transform.LocalPosition;
        // The wheel's local position can be reused directly because wheel and contact are both
        // children of the root. The point lies 0.2 behind the axle and just above the ground.
        contact.Transform.LocalPosition = new Vector3(p.X, 0.05f, p.Z - 0.2f);
        contact.Transform.LocalRotation = Quaternion.Euler(-20, 180, 0);
        return contact.Transform;
    }

    static GameObject[] Variants(GameObject wheel, string kind, int count, Func<int, Mesh> mesh, Func<int, Mesh> lowDetail, Func<int, Material> material)
    {
        // The array index is the part number that Fit later compares against, so the order must
        // not change.
        var variants = new GameObject[count];
        for (int n = 0; n < count; n++) variants[n] = Solid(wheel, $"{kind} {n}", mesh(n), material(n), Vector3.Zero, lowDetail(n));
        return variants;
    }

    /// <summary>A tyre with the dark wheel barrel inside it; later tyres are wider and squarer.</summary>
    static Mesh TireMesh(float radius, int n)
    {
        float width = TyreWidth + 0.025f * n;
        // The barrel is 0.012 longer than the tyre, so it shows by 0.006 on each side instead of
        // sharing a face with it. Tire 2, for example, is 0.30 wide with a barrel of 0.312.
        return MeshMerge.Combine($"Tire {n}",
            (ProceduralMesh.Cylinder(radius, width, 14 + 2 * n), Matrix4x4.Identity),
            (ProceduralMesh.Cylinder(radius * 0.66f, width + 0.012f, 12), Matrix4x4.Identity));
    }

    /// <summary>Far away the barrel inside the tyre is not to be told from it: one coarse cylinder of the tyre's size.</summary>
    static Mesh CoarseTire(float radius, int n) => ProceduralMesh.Cylinder(radius, TyreWidth + 0.025f * n + 0.012f, 8);

    /// <summary>Spokes and hub standing proud of the barrel; each rim has one more spoke than the last.</summary>
    static Mesh RimMesh(float radius, int n, float bevel, int hubSegments)
    {
        int spokes = 3 + n;
        float width = TyreWidth + 0.04f + 0.025f * n;
        var pieces = new List<(Mesh, Matrix4x4)> { (ProceduralMesh.Cylinder(0.07f, width + 0.01f, hubSegments), Matrix4x4.Identity) };
        var spoke = ProceduralMesh.Box(new Vector3(width, 0.05f + 0.01f * (n % 2), radius * 1.28f), bevel);
        // Each piece is a bar right through the hub, so half a turn is enough to spread them: rim
        // 0 has bars at 0, 60 and 120 degrees, which look like six arms. Their half length of 0.64
        // radius stays inside the barrel's 0.66.
        for (int s = 0; s < spokes; s++)
            pieces.Add((spoke, MeshMerge.At(Vector3.Zero, Quaternion.Euler(180f * s / spokes, 0, 0))));
        return MeshMerge.Combine($"Rim {n}", [.. pieces]);
    }

    /// <summary>Kits build up: skirts, then a splitter, a diffuser, canards, fender flares.</summary>
    static GameObject BodyKit(GameObject body, CarOutline outline, int n, Material paint, Material carbon)
    {
        var kit = Child(body, $"Kit {n}");
        float half = outline.Shape.Width / 2, sill = outline.RideHeight;
        // Length of sill free between the two arches, less 0.04 at each end. The axles are not
        // symmetrical about the origin, so the skirt is centred on their midpoint instead of on
        // zero.
        float between = outline.WheelBase - 2 * outline.ArchRadius - 0.08f;
        float middle = (outline.FrontAxle + outline.RearAxle) / 2;
        // Pieces are gathered by material and merged, so a kit is two objects however many pieces
        // it has. Skirts and splitter are added for every n, so neither list is empty.
        var painted = new List<(Mesh, Matrix4x4)>();
        var dark = new List<(Mesh, Matrix4x4)>();
        var skirt = ProceduralMesh.Box(new Vector3(0.07f, 0.1f + 0.02f * n, between), 0.02f);
        foreach (float side in new[] { -1f, 1f })
            painted.Add((skirt, MeshMerge.At(new Vector3(side * (half - 0.015f), sill + 0.03f, middle))));
        // The centre stays put while the depth grows, so the splitter reaches further forward with
        // each kit: 0.04 ahead of the nose for kit 0, 0.09 for kit 2.
        dark.Add((ProceduralMesh.Box(new Vector3(outline.Shape.Width * 0.92f, 0.035f, 0.2f + 0.05f * n), 0.01f),
            MeshMerge.At(new Vector3(0, sill - 0.01f, outline.Nose - 0.06f))));
        // The thresholds accumulate: kit 2 has diffuser and canards. From kit 3 on no new pieces
        // come, and just the skirts and splitter keep growing.
        if (n >= 1)
        {
            dark.Add((ProceduralMesh.Box(new Vector3(outline.Shape.Width * 0.7f, 0.05f, 0.3f), 0.01f), MeshMerge.At(new Vector3(0, sill + 0.01f, outline.Tail + 0.12f))));
            var fin = ProceduralMesh.Box(new Vector3(0.025f, 0.12f, 0.28f), 0f);
            for (int f = -2; f <= 2; f++) dark.Add((fin, MeshMerge.At(new Vector3(f * 0.2f, sill + 0.06f, outline.Tail + 0.13f))));
        }
        if (n >= 2)
        {
            var canard = ProceduralMesh.Box(new Vector3(0.2f, 0.02f, 0.14f), 0f);
            foreach (float side in new[] { -1f, 1f })
                dark.Add((canard, MeshMerge.At(new Vector3(side * (half - 0.08f), outline.NoseHeight * 0.55f, outline.Nose - 0.06f), Quaternion.Euler(0, 0, side * 12f))));
        }
        if (n >= 3)
        {
            var flare = ProceduralMesh.Box(new Vector3(0.06f, 0.12f, outline.ArchRadius * 2.2f), 0.03f);
            foreach (float axle in new[] { outline.FrontAxle, outline.RearAxle })
                foreach (float side in new[] { -1f, 1f })
                    painted.Add((flare, MeshMerge.At(new Vector3(side * (half + 0.01f), outline.Shape.WheelRadius * 2.05f, axle))));
        }
        Solid(kit, "Painted", MeshMerge.Combine($"Kit {n} Painted", [.. painted]), paint, Vector3.Zero);
        Solid(kit, "Carbon", MeshMerge.Combine($"Kit {n} Carbon", [.. dark]), carbon, Vector3.Zero);
        return kit;
    }

    /// <summary>Spoilers in the car's own style, each one taller and deeper than the last.</summary>
    static GameObject Spoiler(GameObject body, CarOutline outline, int n, Material material)
    {
        var shape = outline.Shape;
        // Stands the spoiler 60% of the way up the boot slope, but at most 0.22 from the tail.
        // With length 4, a slope of 0.05 gives 0.12, and 0.15 would give 0.36 and is capped.
        float z = outline.Tail + MathF.Min(0.22f, shape.TailSlope * shape.Length * 0.6f);
        float deck = outline.TopAt(z);
        // An unknown style falls through to the same flat box as "lip", but without the tilt
        // applied below.
        Mesh mesh = shape.SpoilerStyle switch
        {
            "wing" => Wing(shape.Width, 0.2f + 0.06f * n, 0.28f + 0.03f * n),
            "duck" => ProceduralMesh.Extrude([new(-0.06f, 0), new(0.26f + 0.05f * n, 0), new(-0.04f, 0.08f + 0.03f * n)], shape.Width * 0.82f, 0.01f),
            _ => ProceduralMesh.Box(new Vector3(shape.Width * 0.78f, 0.035f + 0.012f * n, 0.16f + 0.03f * n), 0.01f),
        };
        var spoiler = Solid(body, $"Spoiler {n}", mesh, material, new Vector3(0, deck, z));
        if (shape.SpoilerStyle == "lip") spoiler.Transform.LocalRotation = Quaternion.Euler(-8f, 0, 0);
        return spoiler;
    }

    /// <summary>
    /// Local Y 0 is the deck: struts are centred at half their height so that their feet touch it.
    /// The end plates sit at 0.46 of the car width, the two ends of the 0.92 blade.
    /// </summary>
    static Mesh Wing(float carWidth, float height, float chord)
    {
        var strut = ProceduralMesh.Box(new Vector3(0.04f, height, 0.08f), 0f);
        var plate = ProceduralMesh.Box(new Vector3(0.02f, 0.14f, chord + 0.04f), 0f);
        var blade = ProceduralMesh.Box(new Vector3(carWidth * 0.92f, 0.035f, chord), 0.01f);
        return MeshMerge.Combine("Wing",
            (strut, MeshMerge.At(new Vector3(-carWidth * 0.3f, height / 2, 0))),
            (strut, MeshMerge.At(new Vector3(carWidth * 0.3f, height / 2, 0))),
            (blade, MeshMerge.At(new Vector3(0, height, -0.02f), Quaternion.Euler(-10f, 0, 0))),
            (plate, MeshMerge.At(new Vector3(-carWidth * 0.46f, height, -0.02f))),
            (plate, MeshMerge.At(new Vector3(carWidth * 0.46f, height, -0.02f))));
    }

    static GameObject Child(GameObject parent, string name) => new(name, parent.Transform);

    /// <summary>
    /// The far mesh is the same outline extruded without a bevel, so the silhouette from the side
    /// is kept.
    /// </summary>
    static GameObject Extruded(GameObject parent, string name, IReadOnlyList<Vector2> outline, float width, float bevel, Material material) =>
        Solid(parent, name, ProceduralMesh.Extrude(outline, width, bevel), material, Vector3.Zero, ProceduralMesh.Extrude(outline, width));

    static GameObject Boxed(GameObject parent, string name, Vector3 size, float bevel, Material material, Vector3 localPosition) =>
        Solid(parent, name, ProceduralMesh.Box(size, bevel), material, localPosition, ProceduralMesh.Box(size));

    /// <summary>
    /// Without a low-detail mesh the renderer's LowDetailMesh is set to null, as happens for kits
    /// and spoilers.
    /// </summary>
    static GameObject Solid(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Mesh? lowDetail = null)
    {
        var o = Child(parent, name);
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.LowDetailMesh = lowDetail;
        return o;
    }
}
