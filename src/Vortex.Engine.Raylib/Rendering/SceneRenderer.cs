using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Draws the scene for every enabled camera in depth order: the sky, the solid surfaces, then the
/// blended ones back to front, then particles and trails. Cameras with a target texture draw last in the frame,
/// for the next one to show.
/// Allocates nothing per frame once the scene's meshes are uploaded.
/// </summary>
internal sealed unsafe class SceneRenderer : IGraphicsDevice, IDisposable
{
    const int CullFront = 0, CullBack = 1;

    readonly GpuResources resources = new();
    readonly LitPrograms programs = new();
    readonly SurfaceBinder binder = new();
    readonly SkyPainter sky = new();
    readonly EffectRenderer effects = new();
    readonly LampPicker lampPicker = new(SurfaceShading.MaxLamps);
    readonly List<Camera> cameras = new(8);
    // The materials whose programs are made, weakly held: those of scenes long unloaded must not stay alive for this.
    readonly ConditionalWeakTable<Material, object?> prepared = new();
    // The lamps the first piece of a run of pieces picks, which every piece joining the run must pick too.
    readonly Light[] runLamps = new Light[SurfaceShading.MaxLamps];
    int runLampCount;
    // One draw list per nesting level: a mirror may render its own camera while another is being prepared.
    readonly List<List<MeshRenderer>> visibleByLevel = [new(1024)];
    DistanceItem[] blended = new DistanceItem[128];
    DistanceItem[] solid = new DistanceItem[1024];
    DrawPart[] parts = new DrawPart[1024];
    int partCount, solidCount, blendedCount;
    readonly uint whiteTexture;
    LitScene scene;
    int level, sceneVersion;

    public SceneRenderer()
    {
        whiteTexture = Rlgl.GetTextureIdDefault();
        HostBridge.AttachGraphicsDevice(this);
    }

    /// <summary>Lit surfaces drawn this frame, in all cameras, and the triangles in them.</summary>
    public int SurfaceDraws => binder.Draws;
    public int SurfaceTriangles => binder.Triangles;

    /// <summary>Draws the enabled cameras that show on the window, by depth; the window shows black where none draws.</summary>
    public void RenderFrame()
    {
        binder.ResetCounts();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        RenderCameras(toTextures: false);
        resources.SweepIfDue();
    }

    /// <summary>
    /// Draws the enabled cameras that draw into textures, for the surfaces showing them to show next frame. Called last
    /// in the frame: the main thread then builds these pictures while GL is still filling the window's picture, which it
    /// would otherwise only wait for; a picture on a screen in the scene a frame old is not to be seen.
    /// </summary>
    public void RenderTextures() => RenderCameras(toTextures: true);

    void RenderCameras(bool toTextures)
    {
        cameras.Clear();
        var all = Camera.AllCameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled && all[i].TargetTexture is not null == toTextures) cameras.Add(all[i]);
        if (cameras.Count == 0) return;
        SortCameras();
        // The window's flat 2D set-up, for the overlays drawn after the cameras.
        var flatProjection = Rlgl.GetMatrixProjection();
        var flatView = Rlgl.GetMatrixModelview();
        for (int i = 0; i < cameras.Count; i++) Render(cameras[i]);
        Rlgl.SetMatrixProjection(flatProjection);
        Rlgl.SetMatrixModelView(flatView);
    }

    // Ascending depth; insertion sort keeps it allocation-free.
    void SortCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    public void Render(Camera camera)
    {
        var world = Runtime.Current.FindSystem<RenderWorld>();
        if (level == visibleByLevel.Count) visibleByLevel.Add(new List<MeshRenderer>(256));
        var visible = visibleByLevel[level];
        var pass = CameraPass.Begin(camera);
        level++;
        try
        {
            var view = camera.WorldToCameraMatrix;
            var projection = camera.ProjectionMatrix;
            var viewProjection = view * projection;
            Matrix4x4.Invert(view, out var eyeToWorld);
            var eye = eyeToWorld.Translation;
            var frustum = Frustum.From(viewProjection);
            Collect(camera, world, frustum, visible);
            // Mirrors render their own views now, before this camera binds its target; each puts Current back when done.
            for (int i = 0; i < visible.Count; i++) pass.WillRender(visible[i]);

            var target = camera.TargetTexture;
            if (target is not null) Raylib_cs.Raylib.BeginTextureMode(resources.GetTarget(target));
            Clear(camera);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(GlMath.ToGl(projection));
            Rlgl.SetMatrixModelView(GlMath.ToGl(view));

            var viewport = new Vector2(camera.PixelWidth, camera.PixelHeight);
            scene = LitScene.Capture(++sceneVersion, eye, viewport, world?.Sun);
            if (world is not null) lampPicker.Gather(world);
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            // Front faces wind clockwise in the engine, which GL calls back faces.
            Rlgl.SetCullFace(Camera.InvertCulling ? CullBack : CullFront);
            DrawSurfaces(visible, frustum, eye, projection.M22, camera.ClearFlags == CameraClearFlags.Skybox, viewProjection);
            effects.Draw(camera, view, eye);
            Rlgl.DrawRenderBatchActive();
            // Start GL on this picture now: a software rasteriser then fills it on its own threads while this
            // thread goes on to the next camera and the UI, instead of doing all of it after the last draw.
            NativeGl.Flush();
            // Back to raylib's own state, which its 2D drawing expects.
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
            if (target is not null) Raylib_cs.Raylib.EndTextureMode();
        }
        finally
        {
            visible.Clear();
            level--;
            pass.Dispose();
        }
    }

    static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
                break;
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor;
                Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(GpuResources.ToByte(c.r), GpuResources.ToByte(c.g), GpuResources.ToByte(c.b), GpuResources.ToByte(c.a)));
                break;
            case CameraClearFlags.Depth:
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
                break;
        }
    }

    void Collect(Camera camera, RenderWorld? world, in Frustum frustum, List<MeshRenderer> visible)
    {
        if (world is null) return;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is { } mesh && !resources.Knows(mesh) || r.LowDetailMesh is { } low && !resources.Knows(low)) WarmUp(r);
            if (!r.IsVisibleToCameras || !camera.SeesLayer(r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Sees(bounds.Center, bounds.Extents.Length())) continue;
            visible.Add(r);
        }
    }

    // Whatever may come into view goes up, with its programs made, the first frame it exists, out of view or switched off:
    // made when it first comes into view, a traffic car far down the road would stall the frame it appears in, mid-race.
    void WarmUp(MeshRenderer renderer)
    {
        if (renderer.Mesh is { } mesh) resources.TryGetMesh(mesh, out _);
        if (renderer.LowDetailMesh is { } low) resources.TryGetMesh(low, out _);
        if (renderer.Material is not { } surface || !prepared.TryAdd(surface, null)) return;
        for (int lamps = 0; lamps <= QualitySettings.PixelLightCount; lamps++) programs.For(SurfaceShading.For(surface, false, lamps));
    }

    // Solid surfaces go nearest first and the sky after them, so hidden pixels are rejected by depth before shading.
    // A mesh cut in pieces skips those out of view; the pieces in view that follow one another go as one draw, since
    // each draw costs the main thread far more than the few hundred triangles it hands over.
    void DrawSurfaces(List<MeshRenderer> visible, in Frustum frustum, Vector3 eye, float projectionScaleY, bool withSky, in Matrix4x4 viewProjection)
    {
        solidCount = blendedCount = partCount = 0;
        for (int i = 0; i < visible.Count; i++)
        {
            var r = visible[i];
            var whole = r.WorldBounds;
            var mesh = LevelOfDetail.Pick(r, eye, projectionScaleY);
            if (mesh is null || !resources.TryGetMesh(mesh, out var gpu)) continue;
            var chunks = gpu.Chunks;
            if (chunks.Count == 1)
            {
                AddPart(new DrawPart(i, mesh, 0, 1, whole, whole), r.Material!.Transparent, eye);
                continue;
            }
            var toWorld = r.Transform.LocalToWorld;
            bool lit = !r.Material!.Unlit;
            int runStart = -1;
            Bounds runBounds = default, lampBounds = default;
            for (int c = 0; c < chunks.Count; c++)
            {
                var bounds = chunks[c].Bounds.Transformed(toWorld);
                bool seen = frustum.Sees(bounds.Center, bounds.Extents.Length());
                // A run is lit by the lamps its first piece picks, so it stops where a piece would pick others.
                if (runStart >= 0 && (!seen || lit && !PicksRunLamps(bounds, eye)))
                {
                    AddPart(new DrawPart(i, mesh, runStart, c - runStart, runBounds, lampBounds), r.Material.Transparent, eye);
                    runStart = -1;
                }
                if (!seen) continue;
                if (runStart < 0)
                {
                    (runStart, runBounds, lampBounds) = (c, bounds, bounds);
                    if (lit) RememberRunLamps(bounds, eye);
                }
                else runBounds = Bounds.FromMinMax(Vector3.Min(runBounds.Min, bounds.Min), Vector3.Max(runBounds.Max, bounds.Max));
            }
            if (runStart >= 0) AddPart(new DrawPart(i, mesh, runStart, chunks.Count - runStart, runBounds, lampBounds), r.Material.Transparent, eye);
        }
        solid.AsSpan(0, solidCount).Sort(DistanceItem.NearestFirst);
        binder.Forget();
        for (int k = 0; k < solidCount; k++) Draw(visible, parts[solid[k].Index], eye, viewProjection);
        binder.Release();
        if (withSky) sky.Draw(viewProjection, eye);
        if (blendedCount == 0) return;
        blended.AsSpan(0, blendedCount).Sort(DistanceItem.FarthestFirst);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        binder.Forget();
        for (int k = 0; k < blendedCount; k++) Draw(visible, parts[blended[k].Index], eye, viewProjection);
        binder.Release();
        Rlgl.EnableDepthMask();
    }

    void AddPart(in DrawPart part, bool transparent, Vector3 eye)
    {
        if (partCount == parts.Length) Array.Resize(ref parts, partCount * 2);
        parts[partCount] = part;
        var bounds = part.Bounds;
        if (transparent)
        {
            if (blendedCount == blended.Length) Array.Resize(ref blended, blendedCount * 2);
            blended[blendedCount++] = new DistanceItem(Vector3.DistanceSquared(bounds.Center, eye), partCount++);
            return;
        }
        if (solidCount == solid.Length) Array.Resize(ref solid, solidCount * 2);
        // Nearest first, with big things (ground, road) counted farther by a tenth of their size: they are mostly
        // background, and drawn after the cars and props on them they shade only what is left showing.
        float key = NearestDistance(bounds, eye) + 0.1f * bounds.Extents.Length();
        solid[solidCount++] = new DistanceItem(key, partCount++);
    }

    static float NearestDistance(in Bounds bounds, Vector3 eye) => Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);

    void Draw(List<MeshRenderer> visible, in DrawPart part, Vector3 eye, in Matrix4x4 viewProjection)
    {
        var renderer = visible[part.Renderer];
        var surface = renderer.Material!;
        if (!resources.TryGetMesh(part.Mesh, out var gpu)) return;
        uint mainTexture = surface.Texture is { } texture ? resources.GetTexture(texture).Id : whiteTexture;
        uint reflectionTexture = 0;
        float reflection = 0f;
        if (surface.GetTexture("_ReflectionTex") is { } mirror && !surface.IsKeywordEnabled("WATER_SIMPLE"))
        {
            reflectionTexture = resources.GetTexture(mirror).Id;
            reflection = surface.HasProperty("_ReflectionStrength") ? surface.GetFloat("_ReflectionStrength") : 0.35f;
        }
        var lamps = surface.Unlit ? default : PickLamps(part.LampBounds, eye);
        var lit = programs.For(SurfaceShading.For(surface, reflection > 0f, lamps.Length));
        // Uniforms go to the program in use, so it is made current before they are handed over.
        binder.Use(lit);
        lit.UseScene(scene);
        lit.SetLamps(lamps);
        lit.SetSurface(surface, reflection);
        var first = gpu.Chunks[part.FirstChunk];
        var last = gpu.Chunks[part.FirstChunk + part.ChunkCount - 1];
        binder.Draw(lit, mainTexture, reflectionTexture, gpu.Native, first.FirstIndex, last.FirstIndex + last.IndexCount - first.FirstIndex,
            renderer.Transform.LocalToWorld, viewProjection);
    }

    void RememberRunLamps(in Bounds first, Vector3 eye)
    {
        var picked = PickLamps(first, eye);
        picked.CopyTo(runLamps);
        runLampCount = picked.Length;
    }

    bool PicksRunLamps(in Bounds next, Vector3 eye) =>
        lampPicker.LampCount == 0 || PickLamps(next, eye).SequenceEqual(runLamps.AsSpan(0, runLampCount));

    ReadOnlySpan<Light> PickLamps(in Bounds bounds, Vector3 eye) =>
        lampPicker.Pick(bounds.Center, bounds.Extents.Length(), eye, QualitySettings.PixelLightCount);

    public void Release(RenderTexture texture) => resources.Release(texture);

    /// <summary>Frees now the graphics-card copies whose meshes and textures have been collected.</summary>
    public void ReleaseForgotten() => resources.Sweep();

    public void Dispose()
    {
        HostBridge.DetachGraphicsDevice(this);
        effects.Dispose();
        sky.Dispose();
        programs.Dispose();
        resources.Dispose();
    }
}
