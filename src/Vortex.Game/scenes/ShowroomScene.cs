using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A lit car on a road under the sky with a sample HUD: the toolkit at a glance.</summary>
public static class ShowroomScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -6);
    }
}
