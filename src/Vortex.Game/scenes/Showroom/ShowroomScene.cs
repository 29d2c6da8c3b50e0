/*
 * Builds a dusk road scene in code, with no stored assets: Build sets sky and fog, then creates
 * camera, sun, ground, road, scenery, lamps, car and a live roadside screen, and lays the HUD on
 * top. Geometry becomes visible through Solid, and Part hangs a Solid under a parent so that it
 * moves with it. RoadPath is the shared centre line for asphalt, paint, rails and street lights.
 * Repeated shapes such as trees and posts are merged into one mesh per material with their
 * positions baked in. After Build returns, Orbit and HalfRate drive the two cameras from
 * LateUpdate.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A lit car on a road at dusk under street lights, seen by a slowly circling camera: the toolkit at a glance.</summary>
public static class ShowroomScene
{
    const float RoadWidth = 12f;
    /// <summary>
    /// Three lanes fill RoadWidth (3 × 4 m = 12 m). The lane count itself is written out in the
    /// dash loop of BuildRoad and in AsphaltTexture, so a different number of lanes means changing
    /// those too.
    /// </summary>
    const float LaneWidth = 4f;

    public static void Build()
    {
        SetTheMood();
        BuildCamera();
        BuildSun();
        BuildGround();
        BuildRoad();
        BuildScenery();
        BuildStreetLights();
        // The car stands at the origin because the orbit target and the roadside camera both aim
        // at a fixed (0, 0.6, 0). Moving it here alone would leave both looking at an empty spot.
        BuildCar(new Vector3(0, 0, 0), Color.FromHex("#C8102E"));
        BuildTrackScreen();
        // The sample HUD (speed gauge bottom right, menu buttons top left) is laid over this view by the UI.
        ShowroomHud.Build();
        SceneAudio.Shell();
    }

    static void SetTheMood()
    {
        RenderSettings.SkyTop = Color.FromHex("#1E3C78");
        RenderSettings.SkyHorizon = Color.FromHex("#F2B27A");
        RenderSettings.SkyGround = Color.FromHex("#3A3430");
        // Fog the colour of the horizon, so the far road melts into the sky.
        RenderSettings.FogColor = Color.FromHex("#E6AE82");
        RenderSettings.Fog = true;
        // The orbiting camera stays about 7 m from its target, so the car is well inside the
        // fog-free first 25 m.
        RenderSettings.FogStart = 25f;
        RenderSettings.FogEnd = 300f;
        RenderSettings.AmbientColor = new Color(0.42f, 0.45f, 0.58f);
        RenderSettings.AmbientGroundColor = new Color(0.22f, 0.18f, 0.16f);
    }

    static void BuildCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        // Must reach past the skyline, whose tower centres lie up to about 552 m from the origin:
        // 390 m around a point that is itself 162 m away.
        view.FarClipPlane = 600f;
        var orbit = camera.AddComponent<Orbit>();
        orbit.Target = new Vector3(0, 0.6f, 0);
        // Only a first pose: Orbit overwrites position and rotation in its LateUpdate, so the view
        // is tuned through Orbit's fields, not here.
        camera.Transform.Position = new Vector3(0, 2, -6);
    }

    static void BuildSun()
    {
        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Color.FromHex("#FFD7A8");
        light.Intensity = 0.95f;
        // Low in the sky behind the camera's starting point, so the side it first sees is lit.
        sun.Transform.Rotation = Quaternion.Euler(24f, 40f, 0f);
    }

    static void BuildGround()
    {
        var ground = Solid("Ground", ProceduralMesh.Plane(2000f, 2000f), new Material("Grass", Color.FromHex("#56603F")) { Glossiness = 0.05f });
        // Three centimetres below the road surface at y = 0, so the two planes don't flicker
        // through each other.
        ground.Transform.Position = new Vector3(0, -0.03f, 0);
    }

    /// <summary>
    /// Centre line of the road as 201 points, 4 m apart in Z from -200 to 600. The bend starts with
    /// zero slope at z = 40, so there is no kink, and it grows with the square: z = 140 gives
    /// 0.0006 × 100² = 6 m to the side. BuildScenery repeats the formula for its trees, so change
    /// both together.
    /// </summary>
    static List<Vector3> RoadPath()
    {
        var path = new List<Vector3>();
        for (float z = -200f; z <= 600f; z += 4f)
        {
            // Straight past the car, then a gentle bend into the distance.
            float bend = z > 40f ? 0.0006f * (z - 40f) * (z - 40f) : 0f;
            path.Add(new Vector3(bend, 0, z));
        }
        return path;
    }

    static void BuildRoad()
    {
        var path = RoadPath();
        var asphalt = new Material("Asphalt", Color.White) { Texture = AsphaltTexture(), Glossiness = 0.05f };
        // The texture spans the road's width once and repeats every few metres along it.
        GroundReflection.AddTo(Solid("Road", ProceduralMesh.Sweep(path, RoadWidth, uvTiling: RoadWidth / AsphaltAspect), asphalt), 0.3f);

        var paint = new Material("Lane Paint", Color.FromHex("#E8E4D8")) { Glossiness = 0.1f };
        // Raises the paint 1 cm above the asphalt, which would otherwise share its height and
        // flicker.
        var lift = Matrix4x4.CreateTranslation(0, 0.01f, 0);
        var marks = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f })
            marks.Add((ProceduralMesh.Sweep(path, 0.18f, 1f, side * (RoadWidth / 2 - 0.35f)), lift));
        // Dashes between the three lanes: 3 m of paint every third path point (12 m).
        for (int lane = 1; lane < 3; lane++)
        {
            // Lane 1 gives -6 + 4 = -2 m and lane 2 gives +2 m: the two borders of the middle
            // lane.
            float offset = -RoadWidth / 2 + lane * LaneWidth;
            // The start + 1 test keeps GetRange from reading past the last point, since each dash
            // needs two.
            for (int start = 0; start + 1 < path.Count; start += 3)
            {
                // GetRange returns a new list of value-type points, so shortening the dash leaves
                // the shared path untouched.
                var dash = path.GetRange(start, 2);
                // Normalising first keeps the paint 3 m long in the bend too, where neighbouring
                // points are more than 4 m apart.
                dash[1] = dash[0] + Vector3.Normalize(dash[1] - dash[0]) * 3f;
                marks.Add((ProceduralMesh.Sweep(dash, 0.15f, 1f, offset), lift));
            }
        }
        Solid("Lane Marks", ProceduralMesh.Combine(marks), paint);

        // Guard rails on low posts along both edges.
        var steel = new Material("Guard Rail", Color.FromHex("#9AA0A6")) { Glossiness = 0.6f };
        var post = ProceduralMesh.Box(new Vector3(0.12f, 0.7f, 0.12f));
        var rails = new List<(Mesh, Matrix4x4)>();
        foreach (float side in new[] { -1f, 1f })
        {
            var railPath = path.Select(p => p + new Vector3(0, 0.62f, 0)).ToList();
            rails.Add((ProceduralMesh.Sweep(railPath, 0.3f, 1f, side * (RoadWidth / 2 + 0.6f)), Matrix4x4.Identity));
            for (int i = 0; i < path.Count; i += 2)
            {
                // The direction of the road at this point is taken from its two neighbours,
                // clamped to the list so that the first and last posts use the one neighbour they
                // have. Up × forward points to +X on the straight, and turns with the bend so the
                // posts stay under the rail.
                var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]));
                // Every second path point carries a post, 8 m apart on the straight, 6.6 m from
                // the centre line like the rail. It is lifted by half its 0.7 m height to stand on
                // the ground.
                rails.Add((post, Matrix4x4.CreateTranslation(path[i] + right * side * (RoadWidth / 2 + 0.6f) + new Vector3(0, 0.35f, 0))));
            }
        }
        Solid("Guard Rails", ProceduralMesh.Combine(rails), steel);
    }

    /// <summary>
    /// All the randomness comes from one seeded generator, so the layout is the same on each run.
    /// The order of the draws matters: each tree takes its x, scale and turn, then the step to the
    /// next tree, and the skyline continues the same sequence. One extra draw would shift
    /// everything placed after it.
    /// </summary>
    static void BuildScenery()
    {
        // Low trees in loose rows behind the rails, and a far skyline that the fog turns to silhouettes.
        var random = new Random(11);
        var leaves = new List<(Mesh, Matrix4x4)>();
        var trunks = new List<(Mesh, Matrix4x4)>();
        var crown = ProceduralMesh.Box(new Vector3(2.4f, 2.6f, 2.4f), 0.7f);
        var trunk = ProceduralMesh.Box(new Vector3(0.3f, 1.6f, 0.3f));
        foreach (float side in new[] { -1f, 1f })
            for (float z = -120f; z < 260f; z += 9f + (float)random.NextDouble() * 8f)
            {
                // Trees stand 12 to 26 m from the centre line. The last term is the bend from
                // RoadPath; without it the right-hand row would end up on the asphalt, as at z =
                // 240 the road has moved 24 m sideways.
                float x = side * (RoadWidth / 2 + 6f + (float)random.NextDouble() * 14f) + (z > 40 ? 0.0006f * (z - 40) * (z - 40) : 0);
                float scale = 0.8f + (float)random.NextDouble() * 0.7f;
                var turn = Matrix4x4.CreateRotationY((float)random.NextDouble() * MathF.PI);
                // Matrices apply left to right: scale, turn, then move. The height is scaled as
                // well, so crown and trunk keep meeting: at scale 1 the crown spans 1.3 to 3.9 m
                // and the trunk reaches 1.6 m.
                leaves.Add((crown, Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(x, 2.6f * scale, z)));
                trunks.Add((trunk, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, 0.8f * scale, z)));
            }
        Solid("Tree Crowns", ProceduralMesh.Combine(leaves), new Material("Leaves", Color.FromHex("#3F5A2E")) { Glossiness = 0.05f });
        Solid("Tree Trunks", ProceduralMesh.Combine(trunks), new Material("Bark", Color.FromHex("#4A3728")) { Glossiness = 0.05f });

        var blocks = new List<(Mesh, Matrix4x4)>();
        var block = ProceduralMesh.Box(Vector3.One);
        for (int i = 0; i < 40; i++)
        {
            // Angles are measured from straight ahead (+Z) and run from -1.2 to about 1.17
            // radians, so the towers form an arc around the far end of the road and none stand
            // behind the car.
            float angle = -1.2f + i * 0.06f + (float)random.NextDouble() * 0.03f;
            float distance = 330f + (float)random.NextDouble() * 60f;
            var size = new Vector3(12f + (float)random.NextDouble() * 18f, 15f + (float)random.NextDouble() * 55f, 12f + (float)random.NextDouble() * 10f);
            // Half the tower's height puts its base on the ground; the block is a unit cube, so
            // its scale is its size in metres.
            var at = new Vector3(MathF.Sin(angle) * distance + 60f, size.Y / 2, MathF.Cos(angle) * distance + 150f);
            blocks.Add((block, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(at)));
        }
        Solid("Skyline", ProceduralMesh.Combine(blocks), new Material("Towers", Color.FromHex("#5B6270")) { Glossiness = 0.4f });
    }

    /// <summary>
    /// Width of the asphalt texture divided by its length. BuildRoad tiles by RoadWidth / 4 = 3 m,
    /// so 256 texels cover 12 m across and 64 cover 3 m along, and the grain stays square. Keep it
    /// a divisor of 256, as the texture length is an integer division.
    /// </summary>
    const int AsphaltAspect = 4;

    static Texture2D AsphaltTexture()
    {
        const int across = 256, along = across / AsphaltAspect;
        var texture = new Texture2D(across, along, "Asphalt");
        var random = new Random(7);
        for (int y = 0; y < along; y++)
            for (int x = 0; x < across; x++)
            {
                // Fine grain, with the wheel tracks of each lane worn a little lighter.
                float lane = x / (float)across * 3f % 1f;
                // Two bell curves, close to 1 in a wheel track and close to 0 between them. In the
                // middle lane they peak at x = ±0.88 m, near the car's wheels at ±0.82 m. At x =
                // 24 the lane fraction is 0.281, so worn is about 1 and the grey lies between
                // 0.195 and 0.245.
                float worn = MathF.Exp(-MathF.Pow((lane - 0.28f) / 0.07f, 2)) + MathF.Exp(-MathF.Pow((lane - 0.72f) / 0.07f, 2));
                float grain = 0.17f + 0.05f * (float)random.NextDouble() + 0.025f * worn;
                texture.SetPixel(x, y, new Color(grain, grain, grain * 1.06f));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A roadside screen showing the car live from the front, through a second camera drawing into a texture.</summary>
    static void BuildTrackScreen()
    {
        // 384 × 216 has the same 16:9 shape as the 8 × 4.5 m picture plane below; change one
        // without the other and the picture is stretched.
        var feed = new RenderTexture(384, 216, name: "Track Screen Feed");
        var eye = new GameObject("Track Screen Camera");
        var camera = eye.AddComponent<Camera>();
        camera.TargetTexture = feed;
        camera.FieldOfView = 35f;
        camera.FarClipPlane = 250f;
        camera.Depth = -1;
        // The car's nose points along +Z, so this spot 9 m ahead and a little to the side looks at
        // its front.
        eye.Transform.Position = new Vector3(2.5f, 1.3f, 9f);
        eye.Transform.LookAt(new Vector3(0, 0.6f, 0));
        // The screen refreshes at half the frame rate, as such screens do, halving what the second view costs.
        eye.AddComponent<HalfRate>();

        var screen = new GameObject("Track Screen");
        screen.Transform.Position = new Vector3(-RoadWidth / 2 - 7f, 0, 24f);
        screen.Transform.Rotation = Quaternion.Euler(0, -25f, 0);
        var frame = new Material("Screen Frame", Color.FromHex("#202328")) { Glossiness = 0.4f };
        Part(screen, "Frame", ProceduralMesh.Box(new Vector3(8.6f, 5.1f, 0.3f), 0.08f), frame, new Vector3(0, 5.2f, 0.2f));
        Part(screen, "Leg", ProceduralMesh.Box(new Vector3(0.4f, 3f, 0.4f), 0.05f), frame, new Vector3(0, 1.5f, 0.3f));
        // Shows the same texture the second camera draws into. Unlit keeps the dusk light from
        // shading the picture like a painted surface.
        var picture = new Material("Screen Picture", Color.White) { Texture = feed, Unlit = true };
        // The frame's front face is at z = 0.2 - 0.15 = 0.05, so at 0.02 the picture sits 3 cm in
        // front of it instead of being buried.
        var panel = Part(screen, "Picture", ProceduralMesh.Plane(8f, 4.5f), picture, new Vector3(0, 5.2f, 0.02f));
        // The plane faces up; stood upright it faces back along −Z, towards the road behind it.
        panel.Transform.LocalRotation = Quaternion.Euler(-90f, 0, 0);
    }

    static void BuildStreetLights()
    {
        var metal = new Material("Pole", Color.FromHex("#3C4046")) { Glossiness = 0.5f };
        var glow = new Material("Lamp Glass", Color.FromHex("#FFE6B0")) { Emission = Color.FromHex("#FFD890") };
        var pole = ProceduralMesh.Box(new Vector3(0.18f, 6.2f, 0.18f));
        var arm = ProceduralMesh.Box(new Vector3(1.8f, 0.12f, 0.14f));
        var head = ProceduralMesh.Box(new Vector3(0.6f, 0.14f, 0.32f), 0.05f);
        var steel = new List<(Mesh, Matrix4x4)>();
        var glass = new List<(Mesh, Matrix4x4)>();
        var path = RoadPath();
        for (int i = 0; i < 10; i++)
        {
            float z = -40f + i * 28f;
            // Lamps alternate sides, beginning on the +X side.
            float side = i % 2 == 0 ? 1f : -1f;
            // Snaps the lamp to the nearest road point so that the row follows the bend. With the
            // present spacing each z is exactly a path point: the last lamp, z = 212, finds the
            // road 17.8 m to the side.
            var roadPoint = path.MinBy(p => MathF.Abs(p.Z - z));
            var foot = roadPoint + new Vector3(side * (RoadWidth / 2 + 1.2f), 0, 0);
            steel.Add((pole, Matrix4x4.CreateTranslation(foot + new Vector3(0, 3.1f, 0))));
            steel.Add((arm, Matrix4x4.CreateTranslation(foot + new Vector3(-side * 0.85f, 6.1f, 0))));
            // The arm reaches back over the road, so the head hangs 7.2 - 1.6 = 5.6 m from the
            // centre line, just inside the road's edge.
            glass.Add((head, Matrix4x4.CreateTranslation(foot + new Vector3(-side * 1.6f, 6.0f, 0))));

            var bulb = new GameObject($"Street Light {i + 1}");
            // The lamp head is only a glowing mesh; this separate object lights the road. Keep its
            // offset in step with the head's, 0.3 m above it.
            bulb.Transform.Position = foot + new Vector3(-side * 1.6f, 5.7f, 0);
            var light = bulb.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = Color.FromHex("#FFC98A");
            light.Intensity = 1.6f;
            // Successive lamps on the straight are about 30 m apart across the road, so two 16 m
            // ranges just meet.
            light.Range = 16f;
        }
        // One draw for all the poles and one for all the lamp heads.
        Solid("Street Light Poles", ProceduralMesh.Combine(steel), metal);
        Solid("Street Lamps", ProceduralMesh.Combine(glass), glow);
    }

    static void BuildCar(Vector3 position, Color paint)
    {
        var car = new GameObject("Showroom Car");
        car.Transform.Position = position;
        var body = new Material("Car Paint", paint) { Glossiness = 0.8f };
        var glass = new Material("Car Glass", Color.FromHex("#1A2633")) { Glossiness = 0.95f };
        var trim = new Material("Trim", Color.FromHex("#15171A")) { Glossiness = 0.3f };

        // A side view of the car: X runs along its length with the front positive, Y is the height
        // above the road. Extrude gives it the width, here 1.86 m.
        Vector2[] lower =
        [
            new(-2.25f, 0.28f), new(2.15f, 0.28f), new(2.32f, 0.45f), new(2.28f, 0.66f), new(2.05f, 0.8f),
            new(0.95f, 0.94f), new(-1.35f, 0.98f), new(-2.15f, 0.94f), new(-2.32f, 0.72f), new(-2.32f, 0.42f),
        ];
        Part(car, "Body", ProceduralMesh.Extrude(lower, 1.86f, 0.08f), body, Vector3.Zero);
        // The lower corners dip just below the top of the body, so no gap shows between glass and
        // paint.
        Vector2[] cabin = [new(0.98f, 0.9f), new(0.15f, 1.33f), new(-1.0f, 1.36f), new(-1.62f, 1.12f), new(-1.95f, 0.93f)];
        Part(car, "Cabin", ProceduralMesh.Extrude(cabin, 1.56f, 0.1f), glass, Vector3.Zero);
        // The roof panel starts inside the cabin and ends slightly above it. At 1.4 m against the
        // cabin's 1.56 m it leaves a strip of glass on either side.
        Vector2[] roof = [new(0.2f, 1.3f), new(-1.02f, 1.33f), new(-1.02f, 1.38f), new(0.16f, 1.36f)];
        Part(car, "Roof", ProceduralMesh.Extrude(roof, 1.4f, 0.03f), body, Vector3.Zero);
        Part(car, "Sill", ProceduralMesh.Box(new Vector3(1.9f, 0.12f, 3.2f), 0.03f), trim, new Vector3(0, 0.3f, -0.1f));
        Part(car, "Spoiler", ProceduralMesh.Box(new Vector3(1.7f, 0.05f, 0.35f), 0.02f), trim, new Vector3(0, 1.12f, -2.05f));

        var headlight = new Material("Headlight", Color.FromHex("#F4F1E6")) { Emission = Color.FromHex("#FFF6D8"), Glossiness = 1f };
        var taillight = new Material("Tail Light", Color.FromHex("#7A0A0A")) { Emission = Color.FromHex("#E01818") };
        foreach (float side in new[] { -1f, 1f })
        {
            Part(car, "Headlight", ProceduralMesh.Box(new Vector3(0.42f, 0.1f, 0.1f), 0.02f), headlight, new Vector3(side * 0.62f, 0.66f, 2.25f));
            Part(car, "Tail Light", ProceduralMesh.Box(new Vector3(0.46f, 0.1f, 0.08f), 0.02f), taillight, new Vector3(side * 0.6f, 0.8f, -2.3f));
        }
        Part(car, "Grille", ProceduralMesh.Box(new Vector3(0.9f, 0.14f, 0.06f), 0.02f), trim, new Vector3(0, 0.45f, 2.3f));

        var tyre = new Material("Tyre", Color.FromHex("#18181A")) { Glossiness = 0.1f };
        var rim = new Material("Rim", Color.FromHex("#C8CCD2")) { Glossiness = 0.9f };
        // Tyre, rim and hub share a centre; each smaller radius is given a greater width (0.28,
        // 0.30, 0.33 m), so it sticks out past the one around it and stays visible.
        var tyreMesh = ProceduralMesh.Cylinder(0.36f, 0.28f, 20);
        var rimMesh = ProceduralMesh.Cylinder(0.24f, 0.3f, 6);
        var hubMesh = ProceduralMesh.Cylinder(0.07f, 0.33f, 8);
        foreach (var (x, z) in new[] { (-0.82f, 1.42f), (0.82f, 1.42f), (-0.82f, -1.42f), (0.82f, -1.42f) })
        {
            var wheel = new GameObject("Wheel");
            wheel.Transform.SetParent(car.Transform, keepWorldPose: false);
            // The height equals the tyre's radius, so the wheels just touch the road at y = 0.
            wheel.Transform.LocalPosition = new Vector3(x, 0.36f, z);
            Part(wheel, "Tyre", tyreMesh, tyre, Vector3.Zero);
            Part(wheel, "Rim", rimMesh, rim, Vector3.Zero);
            Part(wheel, "Hub", hubMesh, trim, Vector3.Zero);
        }

        // A soft dark patch under the car stands in for its shadow and sets it on the road.
        var shade = new Material("Contact Shadow", new Color(0, 0, 0, 0.6f)) { Transparent = true, Unlit = true };
        // At 2 cm it lies above both the asphalt and the lane paint, which is at 1 cm.
        Part(car, "Contact Shadow", ProceduralMesh.SoftPatch(new Vector2(1.9f, 4.4f), 0.45f), shade, new Vector3(0, 0.02f, 0));

        var exhaust = Part(car, "Exhaust", ProceduralMesh.Cylinder(0.05f, 0.2f, 10), trim, new Vector3(0.55f, 0.3f, -2.3f));
        // A cylinder's axis runs across the car, as the wheels use it unturned; a quarter-turn
        // about Y points the pipe along the car.
        exhaust.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
        var smoke = new GameObject("Exhaust Smoke");
        smoke.Transform.SetParent(car.Transform, keepWorldPose: false);
        // Two centimetres behind the pipe's end (-2.3 - 0.1 = -2.4), with the half-turn below
        // facing the emitter backwards.
        smoke.Transform.LocalPosition = new Vector3(0.55f, 0.3f, -2.42f);
        smoke.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        var puff = smoke.AddComponent<ParticleSystem>();
        puff.RateOverTime = 14f;
        puff.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.45f);
        puff.StartSize = 0.12f;
        puff.EndSize = 0.9f;
        // At 14 puffs a second, this lifetime keeps about 31 alive at once.
        puff.StartLifetime = 2.2f;
        puff.StartSpeed = 1.1f;
        puff.SpreadAngle = 18f;
        puff.Drag = 0.6f;
        // Positive Y, so the smoke drifts upwards instead of falling.
        puff.Gravity = new Vector3(0, 0.25f, 0);
    }

    /// <summary>
    /// Creates a Solid and attaches it to the parent. The position is set after parenting and is
    /// measured in the parent's space, so the parts follow when the parent is moved or turned.
    /// </summary>
    static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var part = Solid(name, mesh, material);
        part.Transform.SetParent(parent.Transform, keepWorldPose: false);
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    /// <summary>
    /// Leaves the object at the origin, which is what the combined meshes need: their vertices
    /// already hold scene positions, and moving the object would shift them all.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var o = new GameObject(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        return o;
    }

    /// <summary>Lets its camera draw only every other frame; the texture keeps the last picture in between.</summary>
    sealed class HalfRate : Behaviour
    {
        protected override void LateUpdate()
        {
            // Needs a Camera on the same object; without one the next line throws.
            var camera = GetComponent<Camera>()!;
            // Even frames draw and odd ones don't. Other code can't keep this camera switched off,
            // as the flag is set again each frame.
            camera.Enabled = Time.FrameCount % 2 == 0;
        }
    }

    /// <summary>Circles the camera slowly around the car, always looking at it.</summary>
    sealed class Orbit : Behaviour
    {
        public Vector3 Target;
        public float Radius = 6.8f;
        public float Height = 1.9f;
        public float DegreesPerSecond = 10f;
        public float StartAngle = 172f;

        protected override void LateUpdate()
        {
            // The angle comes from the time since the level loaded rather than from adding up
            // steps, so the frame rate can't make it drift. A full circle takes 36 s. The start at
            // 172° puts the camera near (0.95, 2.5, -6.7), behind the car.
            float angle = (StartAngle + DegreesPerSecond * Time.TimeSinceLevelLoad) * Mathf.Deg2Rad;
            Transform.Position = Target + new Vector3(MathF.Sin(angle) * Radius, Height, MathF.Cos(angle) * Radius);
            // Must follow the move, since the direction to the target depends on the new position.
            Transform.LookAt(Target);
        }
    }
}
