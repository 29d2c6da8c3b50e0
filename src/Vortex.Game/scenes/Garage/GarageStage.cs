/*
 * Creates the showroom from procedural meshes and lights around the world origin, with the open
 * side towards positive Z and the wall behind at negative Z. Build sets the global render
 * settings, adds the floor, wall, light bars and lights, and returns the stand's transform, which
 * callers use as the parent and pivot for the cars. Meshes go through one helper, and repeated
 * pieces are combined into a single mesh per material first. The accent colour is shared by the
 * turntable glow, the wall strip and the rim light.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The showroom the cars stand in: a dark gloss floor, a turntable with a glowing rim, a curved back wall with
/// a glowing skirting, light bars overhead and key, fill and rim lights on the car.
/// </summary>
internal static class GarageStage
{
    public const float TurntableRadius = 3.3f;

    /// <summary>Builds the room and returns the turntable the cars stand on.</summary>
    public static Transform Build(Color accent)
    {
        // These settings are static, so they replace whatever was set before and stay until other
        // code writes them.
        RenderSettings.SkyTop = Color.FromHex("#04060C");
        RenderSettings.SkyHorizon = Color.FromHex("#141B2E");
        RenderSettings.SkyGround = Color.FromHex("#05060A");
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#080B14");
        // The floor reaches 60 units from the centre, past the fog's end at 46, so from near the
        // turntable its edges dissolve into the fog colour.
        RenderSettings.FogStart = 14f;
        RenderSettings.FogEnd = 46f;
        RenderSettings.AmbientColor = new Color(0.26f, 0.28f, 0.36f);
        RenderSettings.AmbientGroundColor = new Color(0.08f, 0.08f, 0.1f);

        // Lying 0.01 below zero keeps the floor off the underside of the turntable base, which
        // sits exactly at zero; coplanar faces would flicker.
        Solid("Floor", ProceduralMesh.Plane(120f, 120f), new Material("Showroom Floor", Color.FromHex("#0C0E14")) { Glossiness = 0.9f }, new Vector3(0, -0.01f, 0));
        BuildBackWall(accent);
        BuildLightBars();
        BuildLights(accent);
        return BuildTurntable(accent);
    }

    /// <summary>
    /// The discs are stacked by half heights: the base spans 0 to 0.1, the glow 0.095 to 0.115 and
    /// the top 0.09 to 0.15. Their radii of 3.48, 3.36 and 3.3 leave a glowing ring 0.06 wide
    /// inside a steel one of 0.12.
    /// </summary>
    static Transform BuildTurntable(Color accent)
    {
        var steel = new Material("Turntable Rim", Color.FromHex("#3A3F4A")) { Glossiness = 0.8f };
        var top = new Material("Turntable", Color.FromHex("#161922")) { Glossiness = 0.95f };
        var glow = new Material("Turntable Glow", accent) { Emission = accent, Unlit = true };
        Solid("Turntable Base", ProceduralMesh.Cylinder(TurntableRadius + 0.18f, 0.1f, 64), steel, new Vector3(0, 0.05f, 0), upright: true);
        Solid("Turntable Glow", ProceduralMesh.Cylinder(TurntableRadius + 0.06f, 0.02f, 64), glow, new Vector3(0, 0.105f, 0), upright: true);
        var table = Solid("Turntable", ProceduralMesh.Cylinder(TurntableRadius, 0.06f, 64), top, new Vector3(0, 0.12f, 0), upright: true);
        var stand = new GameObject("Car Stand");
        // Equals the upper face of the table, 0.12 + 0.03, so a car at local height zero stands on
        // it. Change it along with the table's height or thickness.
        stand.Transform.Position = new Vector3(0, 0.15f, 0);
        // The table top turns with the cars so its sheen moves as the car does.
        table.Transform.SetParent(stand.Transform, keepWorldPose: true);
        return stand.Transform;
    }

    static void BuildBackWall(Color accent)
    {
        var wall = new Material("Back Wall", Color.FromHex("#262D3D")) { Glossiness = 0.3f };
        var accentStrip = new Material("Wall Accent", accent) { Emission = accent, Unlit = true };
        var panels = new List<(Mesh, Matrix4x4)>();
        var accents = new List<(Mesh, Matrix4x4)>();
        const float radius = 15f, height = 9f;
        var panel = ProceduralMesh.Box(new Vector3(3.3f, height, 0.3f));
        var skirting = ProceduralMesh.Box(new Vector3(3.4f, 0.08f, 0.1f));
        // Nineteen panels 12.5 degrees apart cover 112.5 degrees to each side of the back. Their
        // centres are about 3.27 apart on the 15-unit radius, just under the 3.3 panel width, so
        // neighbours meet without a gap.
        for (int i = -9; i <= 9; i++)
        {
            float angle = i * 12.5f * Mathf.Deg2Rad;
            var at = new Vector3(MathF.Sin(angle) * radius, height / 2, -MathF.Cos(angle) * radius);
            // Turning by the negative angle points the box's thin Z side at the centre. The turn
            // is multiplied before the translation, so each panel rotates in place and is then
            // moved out.
            var turn = Matrix4x4.CreateRotationY(-angle);
            panels.Add((panel, turn * Matrix4x4.CreateTranslation(at)));
            // The factor 14.8 / 15 pulls the strip inwards so that its back touches the panel's
            // inner face at 14.85. It scales the height as well, from 0.3 to about 0.296.
            accents.Add((skirting, turn * Matrix4x4.CreateTranslation(new Vector3(at.X, 0.3f, at.Z) * ((radius - 0.2f) / radius))));
        }
        Solid("Back Wall", ProceduralMesh.Combine(panels), wall, Vector3.Zero);
        Solid("Wall Accent", ProceduralMesh.Combine(accents), accentStrip, Vector3.Zero);
    }

    /// <summary>
    /// The bars are glowing meshes with no Light component; the light on the car comes from
    /// BuildLights.
    /// </summary>
    static void BuildLightBars()
    {
        var light = new Material("Light Bar", Color.FromHex("#F4F7FF")) { Emission = Color.FromHex("#E8EEFF"), Unlit = true };
        var bars = new List<(Mesh, Matrix4x4)>();
        var bar = ProceduralMesh.Box(new Vector3(0.22f, 0.06f, 7.5f));
        foreach (float x in new[] { -2.4f, 0f, 2.4f }) bars.Add((bar, Matrix4x4.CreateTranslation(x, 8.6f, 0)));
        Solid("Light Bars", ProceduralMesh.Combine(bars), light, Vector3.Zero);
    }

    static void BuildLights(Color accent)
    {
        var sun = new GameObject("Key Light").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = Color.FromHex("#FFF1E0");
        sun.Intensity = 0.85f;
        sun.Transform.Rotation = Quaternion.Euler(48f, -35f, 0f);
        Point("Front Light", new Vector3(3.5f, 4.5f, 5.5f), Color.FromHex("#FFF4E6"), 2.2f, 16f);
        Point("Fill Light", new Vector3(-5f, 3.5f, 3f), Color.FromHex("#9CB8FF"), 1.4f, 14f);
        // Stands behind the car, between it and the wall, so the accent colour catches its outline
        // as seen from the open side.
        Point("Rim Light", new Vector3(0f, 3f, -6f), accent, 2f, 13f);
        Point("Top Light", new Vector3(0f, 6f, 0f), Color.FromHex("#FFFFFF"), 1.6f, 10f);
    }

    static void Point(string name, Vector3 at, Color color, float intensity, float range)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        light.Transform.Position = at;
    }

    /// <summary>
    /// Combined meshes already carry their placement, so they are passed with a zero position. The
    /// upright turn of 90 degrees about Z brings a cylinder's X axis to the vertical.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, bool upright = false)
    {
        var o = new GameObject(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        o.Transform.Position = position;
        // The cylinder's axis runs along X; a table stands on its face.
        if (upright) o.Transform.Rotation = Quaternion.Euler(0, 0, 90);
        return o;
    }
}
