/*
 * Rebuilds the frame's effect geometry on the CPU for one camera and draws it in up to three
 * batches: ribbons, alpha-blended puffs, then additive puffs. Draw takes the trails and particle
 * systems from the running ParticleSimulation, filters them by activity and camera layer, and
 * sorts the systems by distance before filling the batches. The batches and the sort array are
 * kept between calls and reused, so they are cleared or counted afresh each time. Draw changes
 * culling, depth writing and blending and puts them back before returning. Construction compiles
 * shaders, so it needs a live graphics context.
 */
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>Draws particle systems as camera-facing soft puffs and trails as ribbons on the ground.</summary>
internal sealed class EffectRenderer : IDisposable
{
    /// <summary>
    /// Both puff batches share one program; only the blend mode differs between them.
    /// </summary>
    readonly EffectProgram puffs = new(ShaderSources.PuffFragment), strips = new(ShaderSources.RibbonFragment);
    readonly ShapeBatch blended = ShapeBatch.Puffs(), glowing = ShapeBatch.Puffs(), ribbons = ShapeBatch.Quads();
    DistanceItem[] order = new DistanceItem[64];

    public void Draw(Camera camera, in Matrix4x4 view, Vector3 eye)
    {
        var simulation = Runtime.Current.FindSystem<ParticleSimulation>();
        if (simulation is null) return;
        // The camera's right and up in world space are the first two columns of the view's rotation.
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);

        // Cleared before the trails are added, because the batch still holds the geometry of the
        // previous camera or frame.
        ribbons.Clear();
        double now = Time.ScaledTimeAsDouble;
        foreach (var trail in simulation.Trails)
            if (trail.GameObject.ActiveInHierarchy && camera.SeesLayer(trail.GameObject.Layer)) AddTrail(trail, now);

        int count = 0;
        var systems = simulation.Systems;
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.ParticleCount == 0 || !system.GameObject.ActiveInHierarchy || !camera.SeesLayer(system.GameObject.Layer)) continue;
            // Grows by doubling, 64 to 128 and so on, and never shrinks, so a steady scene
            // allocates nothing here.
            if (count == order.Length) Array.Resize(ref order, count * 2);
            order[count++] = new DistanceItem(Vector3.DistanceSquared(system.Transform.Position, eye), i);
        }
        // Only the first count entries belong to this call; the rest are leftovers. Sorting is by
        // each system's own position, so particles within a system keep their stored order.
        order.AsSpan(0, count).Sort(DistanceItem.FarthestFirst);
        blended.Clear();
        glowing.Clear();
        for (int k = 0; k < count; k++)
        {
            var system = systems[order[k].Index];
            AddParticles(system, system.Additive ? glowing : blended, right, up);
        }
        // Leaves before any render state is touched, so there is nothing to restore.
        if (ribbons.Count == 0 && blended.Count == 0 && glowing.Count == 0) return;

        var fogColor = GlMath.Rgb(RenderSettings.FogColor);
        // With fog off, the range starts a billion units away, which keeps fog out of reach
        // without a second shader.
        var fogRange = RenderSettings.Fog ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : new Vector2(1e9f, 2e9f);
        Rlgl.DisableBackfaceCulling();
        // Transparent shapes must not write depth, or a nearer puff drawn first would cut holes in
        // those overlapping it.
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (ribbons.Count > 0)
        {
            strips.UseScene(eye, fogColor, fogRange);
            ribbons.Draw(strips.Material);
        }
        if (blended.Count > 0 || glowing.Count > 0) puffs.UseScene(eye, fogColor, fogRange);
        blended.Draw(puffs.Material);
        // Additive light sums to the same result in any order, so these puffs can follow the
        // blended ones as a group.
        Rlgl.SetBlendMode(BlendMode.Additive);
        glowing.Draw(puffs.Material);
        // Later draws rely on these states, so they are put back in full.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void AddParticles(ParticleSystem system, ShapeBatch batch, Vector3 right, Vector3 up)
    {
        foreach (ref readonly var p in system.Particles)
        {
            float t = p.Progress;
            // SizeAt gives the full width and the puff is built outward from its centre, so a size
            // of 3 reaches 1.5 along right and up.
            float radius = system.SizeAt(t) * 0.5f;
            batch.AddPuff(p.Position, right * radius, up * radius, GlMath.Pack(system.ColorAt(t)));
        }
    }

    void AddTrail(TrailRenderer trail, double now)
    {
        int n = trail.PointCount;
        // A segment needs two points.
        if (n < 2) return;
        const float lift = 0.02f;
        float half = trail.Width * 0.5f;
        for (int i = 1; i < n; i++)
        {
            var b = trail.GetPoint(i);
            // A point marked Break starts a new stretch, so no quad joins it to the point before.
            if (b.Break) continue;
            var a = trail.GetPoint(i - 1);
            var along = b.Position - a.Position;
            // Flattened so the ribbon's width stays level even where the trail climbs.
            along.Y = 0;
            // Points less than 0.00001 apart horizontally give no direction, and normalizing a
            // zero vector would yield NaN corners.
            if (along.LengthSquared() < 1e-10f) continue;
            // For a trail of width 0.4 running along +Z, the cross product points along +X and
            // side becomes (0.2, 0, 0).
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * half;
            // Raised slightly so the ribbon does not flicker against the ground it lies on.
            var liftA = a.Position + new Vector3(0, lift, 0);
            var liftB = b.Position + new Vector3(0, lift, 0);
            // Alpha fades with age: 0.8 at age 0.25 gives 0.6. Neighbouring quads compute the same
            // colour at their shared point, so the fade runs on without steps; an age above 1 is
            // clamped to 0 by Pack.
            uint colorA = GlMath.Pack(trail.Color.WithAlpha(trail.Color.a * (1f - trail.AgeOf(i - 1, now))));
            uint colorB = GlMath.Pack(trail.Color.WithAlpha(trail.Color.a * (1f - trail.AgeOf(i, now))));
            ribbons.AddQuad(liftA - side, liftA + side, liftB + side, liftB - side, colorA, colorB, Vector2.Zero, Vector2.One);
        }
    }

    public void Dispose()
    {
        blended.Dispose();
        glowing.Dispose();
        ribbons.Dispose();
        puffs.Dispose();
        strips.Dispose();
    }

    /// <summary>The shared corner program with one of the pixel programs, and where its fog goes.</summary>
    sealed class EffectProgram : IDisposable
    {
        readonly Shader shader;
        readonly int cameraPosition, fogColor, fogRange;
        public readonly Raylib_cs.Material Material;

        /// <summary>
        /// Uniform locations are looked up once here because they stay fixed for a linked program.
        /// </summary>
        public EffectProgram(string fragment)
        {
            shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.EffectVertex, fragment);
            cameraPosition = Raylib_cs.Raylib.GetShaderLocation(shader, "cameraPosition");
            fogColor = Raylib_cs.Raylib.GetShaderLocation(shader, "fogColor");
            fogRange = Raylib_cs.Raylib.GetShaderLocation(shader, "fogRange");
            Material = Raylib_cs.Raylib.LoadMaterialDefault();
            Material.Shader = shader;
        }

        /// <summary>
        /// Must run before a batch is drawn with Material; the values stay in the program until the
        /// next call, and the eye differs between cameras.
        /// </summary>
        public void UseScene(Vector3 eye, Vector3 fog, Vector2 range)
        {
            Raylib_cs.Raylib.SetShaderValue(shader, cameraPosition, eye, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(shader, fogColor, fog, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.SetShaderValue(shader, fogRange, range, ShaderUniformDataType.Vec2);
        }

        public void Dispose() => Raylib_cs.Raylib.UnloadShader(shader);
    }
}
