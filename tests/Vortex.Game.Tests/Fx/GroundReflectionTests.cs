using Vortex.Engine;

namespace Vortex.Game.Tests;

public class GroundReflectionTests
{
    [Fact]
    public void NoMirrorIsDrawnInsideAnother()
    {
        using var scene = new MirrorScene();
        var road = Surface("Road", new Vector3(0, 0, 0));
        var floor = Surface("Floor", new Vector3(0, 0, 30));

        scene.DrawFrame();

        // The window's camera, then one mirror view per surface, each straight inside the window's.
        Assert.Equal(["Main Camera@1", $"Water Refl Camera id{Id(road)} for Main Camera@2", $"Water Refl Camera id{Id(floor)} for Main Camera@2"], scene.Device.Drawn);
        Assert.False(GroundReflection.s_InsideWater);
        Assert.Same(road.ReflectionTexture, road.GetComponent<MeshRenderer>()!.Material!.GetTexture("_ReflectionTex"));
        Assert.True(road.GetComponent<MeshRenderer>()!.Material!.IsKeywordEnabled("WATER_REFLECTIVE"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void BelowHighQualityTheSurfaceStaysPlain(int level)
    {
        using var scene = new MirrorScene();
        var road = Surface("Road", Vector3.Zero);
        QualitySettings.Level = level;

        scene.DrawFrame();

        Assert.Equal(["Main Camera@1"], scene.Device.Drawn);
        Assert.True(road.GetComponent<MeshRenderer>()!.Material!.IsKeywordEnabled("WATER_SIMPLE"));
    }

    [Fact]
    public void TheMirrorCameraLooksFromBelowTheSurface()
    {
        using var scene = new MirrorScene();
        Surface("Road", Vector3.Zero);

        scene.DrawFrame();

        Matrix4x4.Invert(scene.Device.Views[1], out var mirrorPose);
        var eye = scene.Main.Transform.Position;
        // The mirror plane stands the clip offset (0.07) above the surface, as the reflection is worked out.
        Assert.Equal(new Vector3(eye.X, -eye.Y + 2 * 0.07f, eye.Z), mirrorPose.Translation, new Tolerance());
    }

    static int Id(GroundReflection surface) => int.Parse(surface.ReflectionTexture!.Name["__WaterReflection".Length..]);

    // Surfaces on the default layer, so that a mirror's camera sees them too and only the guard keeps it from recursing.
    static GroundReflection Surface(string name, Vector3 position)
    {
        var o = new GameObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().Mesh = ProceduralMesh.Plane(20f, 20f);
        var material = new Material(name);
        material.SetOverrideTag("WATERMODE", "Reflective");
        o.AddComponent<MeshRenderer>().Material = material;
        return o.AddComponent<GroundReflection>();
    }

    /// <summary>A headless scene with a main camera and a stand-in drawing device attached; quality back at its highest after.</summary>
    sealed class MirrorScene : IDisposable
    {
        readonly BareScene scene = new();

        public MirrorScene()
        {
            HostBridge.AttachGraphicsDevice(Device);
            var o = new GameObject("Main Camera") { Tag = "MainCamera" };
            o.Transform.Position = new Vector3(0, 3, -12);
            o.Transform.LookAt(new Vector3(0, 0, 10));
            Main = o.AddComponent<Camera>();
        }

        public RecordingDevice Device { get; } = new();
        public Camera Main { get; }

        /// <summary>Runs a frame (the surfaces come alive), then draws the main camera as the window would.</summary>
        public void DrawFrame()
        {
            scene.Frame();
            Device.Render(Main);
        }

        public void Dispose()
        {
            QualitySettings.Level = QualitySettings.HighestLevel;
            HostBridge.DetachGraphicsDevice(Device);
            scene.Dispose();
        }
    }

    /// <summary>Stands in for the window's renderer: tells each renderer a camera sees that it is about to be drawn, and notes the camera and how deep it was drawn.</summary>
    sealed class RecordingDevice : IGraphicsDevice
    {
        const int Deepest = 4;
        int depth;

        public List<string> Drawn { get; } = new();
        public List<Matrix4x4> Views { get; } = new();

        public void Render(Camera camera)
        {
            depth++;
            try
            {
                Drawn.Add($"{camera.GameObject.Name}@{depth}");
                Views.Add(camera.WorldToCameraMatrix);
                if (depth == Deepest) return;
                using var pass = CameraPass.Begin(camera);
                foreach (var renderer in Runtime.Current.FindSystem<RenderWorld>()!.Renderers.ToList())
                    if (renderer.IsVisibleToCameras && camera.SeesLayer(renderer.GameObject.Layer)) pass.WillRender(renderer);
            }
            finally
            {
                depth--;
            }
        }

        public void Release(RenderTexture texture) { }
    }

    sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
