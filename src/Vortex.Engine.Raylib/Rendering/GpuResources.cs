using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineMesh = Vortex.Engine.Mesh;
using EngineTexture = Vortex.Engine.Texture;
using NativeTexture = Raylib_cs.Texture2D;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Keeps the graphics-card copies of meshes and textures: uploads on first use and after a change,
/// and frees copies whose engine object has been forgotten. The copies are found by their engine object in weak
/// tables of this backend's own, so the engine's meshes and textures carry nothing of the backend.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>
    /// Counted in calls to SweepIfDue: at 60 frames a second, 240 is four seconds.
    /// </summary>
    const int SweepEveryFrames = 240;

    readonly List<GpuMesh> meshes = new(512);
    readonly List<GpuTexture> textures = new(64);
    readonly ConditionalWeakTable<EngineMesh, GpuMesh> meshCopies = new();
    readonly ConditionalWeakTable<EngineTexture, GpuTexture> textureCopies = new();
    int framesToSweep = SweepEveryFrames;

    /// <summary>Whether the mesh has a copy here, up to date or not.</summary>
    public bool Knows(EngineMesh mesh) => meshCopies.TryGetValue(mesh, out _);

    /// <summary>The uploaded mesh, or false when it is empty or cannot be drawn.</summary>
    public bool TryGetMesh(EngineMesh mesh, out GpuMesh gpu)
    {
        if (!meshCopies.TryGetValue(mesh, out var uploaded))
        {
            uploaded = new GpuMesh(mesh);
            meshCopies.Add(mesh, uploaded);
            meshes.Add(uploaded);
        }
        if (uploaded.Version != mesh.Version) Upload(mesh, uploaded);
        gpu = uploaded;
        return !gpu.Broken && gpu.Chunks.Count > 0;
    }

    static void Upload(EngineMesh mesh, GpuMesh gpu)
    {
        // Recorded before the check below, so a broken mesh is logged once per version rather than
        // on each draw.
        gpu.Version = mesh.Version;
        // Must come before new chunks are added, since the old buffers are freed only while the
        // chunk list is non-empty.
        Unload(gpu);
        if (mesh.Problem() is { } problem)
        {
            gpu.Broken = true;
            Log.Error($"Renderer: {problem}");
            return;
        }
        gpu.Broken = false;
        if (mesh.Triangles.Length == 0) return;
        // Meshes that change while shown (gauges, effects) are small and go up whole, allocating nothing.
        if (!MeshChunker.WorthSplitting(mesh))
        {
            gpu.Native = UploadNative(mesh, mesh.Triangles, mesh.Triangles.Length);
            gpu.Chunks.Add(new GpuChunk(0, mesh.Triangles.Length, mesh.Bounds));
            return;
        }
        // Joins the pieces into one index array, in order. Pieces of 300 and 150 indices become
        // chunks starting at 0 and 300, with first ending at 450. Their indices are copied
        // unshifted, so they must refer to the whole mesh's vertex array.
        var pieces = MeshChunker.Split(mesh);
        var indices = new int[mesh.Triangles.Length];
        int first = 0;
        foreach (var piece in pieces)
        {
            piece.Triangles.CopyTo(indices, first);
            gpu.Chunks.Add(new GpuChunk(first, piece.Triangles.Length, piece.Bounds));
            first += piece.Triangles.Length;
        }
        gpu.Native = UploadNative(mesh, indices, first);
    }

    /// <summary>Uploads all the mesh's vertices and the first <paramref name="count"/> of these indices into them.</summary>
    static Raylib_cs.Mesh UploadNative(EngineMesh mesh, int[] indices, int count)
    {
        int n = mesh.VertexCount;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var native = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 12)),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 12)),
            TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 8)),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)Math.Max(2, count * 2)),
        };
        for (int i = 0; i < n; i++)
        {
            var v = vertices[i];
            native.Vertices[3 * i] = v.X; native.Vertices[3 * i + 1] = v.Y; native.Vertices[3 * i + 2] = v.Z;
            var nm = normals.Length == n ? normals[i] : Vector3.UnitY;
            native.Normals[3 * i] = nm.X; native.Normals[3 * i + 1] = nm.Y; native.Normals[3 * i + 2] = nm.Z;
            var t = uv.Length == n ? uv[i] : Vector2.Zero;
            native.TexCoords[2 * i] = t.X; native.TexCoords[2 * i + 1] = t.Y;
            var c = colors.Length == n ? colors[i] : Color.White;
            native.Colors[4 * i] = ToByte(c.r); native.Colors[4 * i + 1] = ToByte(c.g); native.Colors[4 * i + 2] = ToByte(c.b); native.Colors[4 * i + 3] = ToByte(c.a);
        }
        for (int i = 0; i < count; i++) native.Indices[i] = (ushort)indices[i];
        Raylib_cs.Raylib.UploadMesh(ref native, false);
        // GL keeps its own copy and nothing reads these again: holding them would keep every mesh twice.
        FreeArrays(ref native);
        return native;
    }

    static void FreeArrays(ref Raylib_cs.Mesh native)
    {
        Raylib_cs.Raylib.MemFree(native.Vertices);
        Raylib_cs.Raylib.MemFree(native.Normals);
        Raylib_cs.Raylib.MemFree(native.TexCoords);
        Raylib_cs.Raylib.MemFree(native.Colors);
        Raylib_cs.Raylib.MemFree(native.Indices);
        native.Vertices = native.Normals = native.TexCoords = null;
        native.Colors = null;
        native.Indices = null;
    }

    /// <summary>The texture to bind for <paramref name="texture"/>: uploaded pixels, or a render target's colour image.</summary>
    public NativeTexture GetTexture(EngineTexture texture)
    {
        // Render targets are handled first because they have no pixels to upload; the camera draws
        // their content.
        var gpu = Find(texture);
        if (texture is RenderTexture target)
        {
            if (!gpu.IsTarget) CreateTarget(target, gpu);
            return gpu.Target.Texture;
        }
        // Anything that is not a render target must be a Texture2D, or this cast throws.
        var picture = (Texture2D)texture;
        if (gpu.Version != picture.Version) UploadPixels(picture, gpu);
        return gpu.Texture;
    }

    /// <summary>The frame buffer a camera with this target draws into.</summary>
    public RenderTexture2D GetTarget(RenderTexture texture)
    {
        var gpu = Find(texture);
        // Whichever comes first, drawing into the target or sampling it, creates the buffer; the
        // other then shares it.
        if (!gpu.IsTarget) CreateTarget(texture, gpu);
        return gpu.Target;
    }

    public void Release(RenderTexture texture)
    {
        if (!textureCopies.TryGetValue(texture, out var gpu)) return;
        Unload(gpu);
        textures.Remove(gpu);
        textureCopies.Remove(texture);
    }

    GpuTexture Find(EngineTexture texture)
    {
        if (textureCopies.TryGetValue(texture, out var gpu)) return gpu;
        gpu = new GpuTexture(texture);
        textureCopies.Add(texture, gpu);
        textures.Add(gpu);
        return gpu;
    }

    static void CreateTarget(RenderTexture texture, GpuTexture gpu)
    {
        // Size is read only here, so a changed Width or Height takes effect only after Release and
        // another use.
        gpu.Target = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height);
        gpu.IsTarget = true;
        Raylib_cs.Raylib.SetTextureFilter(gpu.Target.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(gpu.Target.Texture, TextureWrap.Clamp);
    }

    static void UploadPixels(Texture2D picture, GpuTexture gpu)
    {
        // Id 0 means nothing has been uploaded yet. The old texture goes first, since its id is
        // about to be overwritten.
        if (gpu.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
        var pixels = picture.Pixels;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = ToByte(pixels[i].r); bytes[4 * i + 1] = ToByte(pixels[i].g); bytes[4 * i + 2] = ToByte(pixels[i].b); bytes[4 * i + 3] = ToByte(pixels[i].a);
        }
        // Pinned so the garbage collector cannot move the array while native code reads it.
        fixed (byte* data = bytes)
        {
            uint id = Rlgl.LoadTexture(data, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu.Texture = new NativeTexture { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        // Comes before the filter is set, because raylib chooses a mipmapped minifying filter only
        // when the texture already has more than one level.
        Raylib_cs.Raylib.GenTextureMipmaps(ref gpu.Texture);
        Raylib_cs.Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(gpu.Texture, picture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        // Set last, so an upload that throws is tried again on the next use.
        gpu.Version = picture.Version;
    }

    /// <summary>Every few seconds, frees the copies of meshes and textures nothing refers to any more.</summary>
    public void SweepIfDue()
    {
        if (--framesToSweep > 0) return;
        Sweep();
    }

    /// <summary>Frees the copies of meshes and textures nothing refers to any more, now.</summary>
    public void Sweep()
    {
        framesToSweep = SweepEveryFrames;
        for (int i = meshes.Count - 1; i >= 0; i--)
        {
            if (meshes[i].Owner.TryGetTarget(out _)) continue;
            Unload(meshes[i]);
            meshes[i] = meshes[^1];
            meshes.RemoveAt(meshes.Count - 1);
        }
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            if (textures[i].Owner.TryGetTarget(out _)) continue;
            Unload(textures[i]);
            textures[i] = textures[^1];
            textures.RemoveAt(textures.Count - 1);
        }
    }

    static void Unload(GpuMesh gpu)
    {
        // Chunks double as the sign that Native holds uploaded buffers; clearing both makes a
        // second call harmless.
        if (gpu.Chunks.Count > 0) Raylib_cs.Raylib.UnloadMesh(gpu.Native);
        gpu.Native = default;
        gpu.Chunks.Clear();
    }

    static void Unload(GpuTexture gpu)
    {
        // A target's colour image belongs to its frame buffer and goes with it, so Texture is
        // checked only for plain pictures.
        if (gpu.IsTarget) Raylib_cs.Raylib.UnloadRenderTexture(gpu.Target);
        else if (gpu.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
        gpu.Target = default;
        gpu.Texture = default;
        gpu.IsTarget = false;
        // Back to the starting value, so the record no longer claims to hold an uploaded picture.
        gpu.Version = -1;
    }

    /// <summary>
    /// Must run while the graphics context still exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in meshes) Unload(m);
        foreach (var t in textures) Unload(t);
        meshes.Clear();
        textures.Clear();
    }

    /// <summary>
    /// Clamped before the cast, which would otherwise wrap: 0.5 gives 128, while 1.2 gives 306 and
    /// becomes 255 rather than 50.
    /// </summary>
    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
