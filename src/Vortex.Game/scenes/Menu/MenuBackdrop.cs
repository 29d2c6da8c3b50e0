/*
 * Sets up the menu's 3D view: static sky, fog and ambient settings first, then the camera and the
 * player's car, then the moon, the road and two alternating rows of street lamps. Build does this
 * once and returns the camera, so that the caller can decide where its picture goes. The scenery
 * is made of plain objects from Solid, while the car is left to a component that gets the
 * catalogue.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The night city behind the menu panels: a dusk sky over a wet street that runs into the fog, the player's car on it.</summary>
internal static class MenuBackdrop
{
    /// <summary>Builds the street with the player's car on it and returns the camera that looks at the car.</summary>
    public static Camera Build(CarCatalogue catalogue)
    {
        RenderSettings.SkyTop = Color.FromHex("#0B1030");
        RenderSettings.SkyHorizon = Color.FromHex("#C2477A");
        RenderSettings.SkyGround = Color.FromHex("#120C18");
        RenderSettings.FogColor = Color.FromHex("#3A1F3F");
        RenderSettings.Fog = true;
        // The camera looks at a point about 17 units away, well before the fog starts. The last
        // lamp, some 220 units off, still lies short of the end at 260, so it fades without
        // vanishing.
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 260f;
        RenderSettings.AmbientColor = new Color(0.3f, 0.3f, 0.45f);
        RenderSettings.AmbientGroundColor = new Color(0.12f, 0.1f, 0.14f);

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 36f;
        view.FarClipPlane = 400f;
        camera.Transform.Position = new Vector3(0, 3.4f, -16.5f);
        // Aimed after the position is set, because the direction is worked out from where the
        // camera stands.
        camera.Transform.LookAt(new Vector3(0, 0.7f, 0));
        new GameObject("Display Car").AddComponent<SelectedCarModel>().Catalogue = catalogue;

        var moon = new GameObject("Moon Light").AddComponent<Light>();
        moon.Type = LightType.Directional;
        moon.Color = Color.FromHex("#9FB4FF");
        moon.Intensity = 0.7f;
        moon.Transform.Rotation = Quaternion.Euler(35f, 20f, 0f);

        // Lies 0.02 below the street, since two surfaces at the same height would flicker through
        // each other where they overlap.
        Solid("Ground", ProceduralMesh.Plane(800f, 800f), new Material("Ground", Color.FromHex("#16141C")) { Glossiness = 0.05f }, new Vector3(0, -0.02f, 150f));
        Solid("Street", ProceduralMesh.Plane(14f, 800f), new Material("Wet Asphalt", Color.FromHex("#23232B")) { Glossiness = 0.7f }, new Vector3(0, 0, 150f));
        // One material is shared by the twelve lamp boxes, so a change to it shows on them all.
        var glow = new Material("Street Lamp", Color.FromHex("#FFD9A0")) { Emission = Color.FromHex("#FFB860") };
        for (int i = 0; i < 12; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Sides alternate and the lamps stand 18 units apart: i = 0 is at x -6.2, z 6, i = 1
            // at x 6.2, z 24, and i = 11 at z 204.
            float z = 6f + i * 18f;
            Solid("Lamp " + Plain.Number(i + 1), ProceduralMesh.Box(new Vector3(0.5f, 0.16f, 0.3f), 0.04f), glow, new Vector3(side * 6.2f, 6f, z));
            var lamp = new GameObject("Lamp Light " + Plain.Number(i + 1)).AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = Color.FromHex("#FFB870");
            lamp.Intensity = 1.4f;
            lamp.Range = 14f;
            lamp.Transform.Position = new Vector3(side * 6.2f, 5.6f, z);
            // Every third lamp is a tired sodium tube that never quite settles.
            if (i % 3 == 1) lamp.GameObject.AddComponent<LightFlicker>();
        }
        return view;
    }

    /// <summary>
    /// Creates a visible object from a mesh and a material. No collider is added, so it is scenery
    /// to look at.
    /// </summary>
    static void Solid(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new GameObject(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        o.Transform.Position = position;
    }
}
