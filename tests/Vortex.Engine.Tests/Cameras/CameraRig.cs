using Vortex.Engine;

namespace Vortex.Engine.Tests.Cameras;

/// <summary>The main camera with its brain, and shots to switch between.</summary>
static class CameraRig
{
    public const float Frame = 1f / 60f;

    public static CameraBrain MainCamera(float blend)
    {
        var main = new GameObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>();
        brain.DefaultBlend = blend;
        return brain;
    }

    /// <summary>A fixed shot standing at <paramref name="x"/> on the X axis.</summary>
    public static VirtualCamera Shot(string name, float x, float fieldOfView = 60f, int priority = 0)
    {
        var shot = new GameObject(name);
        shot.Transform.Position = new Vector3(x, 0f, 0f);
        var camera = shot.AddComponent<VirtualCamera>();
        camera.FieldOfView = fieldOfView;
        camera.Priority = priority;
        return camera;
    }

    public static float ShownX(CameraBrain brain) => brain.Transform.Position.X;
}
