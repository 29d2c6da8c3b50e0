using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = Vortex.Engine.Mesh;
using EngineTexture = Vortex.Engine.Texture;
using NativeTexture = Raylib_cs.Texture2D;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Keeps the graphics-card copies of meshes and textures: uploads on first use and after a change,
/// and frees copies whose engine object has been forgotten.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    const int SweepEveryFrames = 240;

    readonly List<GpuMesh> meshes = new(512);
    readonly List<GpuTexture> textures = new(64);
    int framesToSweep = SweepEveryFrames;

    /// <summary>The uploaded pieces of the mesh, or false when it is empty or cannot be drawn.</summary>
    public bool TryGetMesh(EngineMesh mesh, out List<GpuChunk> chunks)
    {
        if (mesh.GpuData is not GpuMesh gpu)
        {
            gpu = new GpuMesh(mesh);
            mesh.GpuData = gpu;
            meshes.Add(gpu);
        }
        if (gpu.Version != mesh.Version) Upload(mesh, gpu);
        chunks = gpu.Chunks;
        return !gpu.Broken && chunks.Count > 0;
    }

    static void Upload(EngineMesh mesh, GpuMesh gpu)
    {
        gpu.Version = mesh.Version;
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
            gpu.Chunks.Add(new GpuChunk(UploadPiece(mesh, mesh.Triangles, null), mesh.Bounds));
            return;
        }
        foreach (var chunk in MeshChunker.Split(mesh)) gpu.Chunks.Add(new GpuChunk(UploadPiece(mesh, chunk.Triangles, Renumber(mesh, chunk.Triangles)), chunk.Bounds));
    }

    /// <summary>New numbers, from 0, for the vertices the triangles use; −1 for the others.</summary>
    static int[] Renumber(EngineMesh mesh, int[] triangles)
    {
        var renumbered = new int[mesh.VertexCount];
        Array.Fill(renumbered, -1);
        int used = 0;
        foreach (int t in triangles)
            if (renumbered[t] < 0) renumbered[t] = used++;
        return renumbered;
    }

    /// <summary>Uploads the vertices these triangles use, renumbered as given (all of them, in order, without a table).</summary>
    static Raylib_cs.Mesh UploadPiece(EngineMesh mesh, int[] triangles, int[]? renumbered)
    {
        int all = mesh.VertexCount;
        int n = 0;
        if (renumbered is null) n = all;
        else foreach (int r in renumbered) if (r >= 0) n++;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var native = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = triangles.Length / 3,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 12)),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 12)),
            TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 8)),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)Math.Max(2, triangles.Length * 2)),
        };
        for (int source = 0; source < all; source++)
        {
            int i = renumbered is null ? source : renumbered[source];
            if (i < 0) continue;
            var v = vertices[source];
            native.Vertices[3 * i] = v.X; native.Vertices[3 * i + 1] = v.Y; native.Vertices[3 * i + 2] = v.Z;
            var nm = normals.Length == all ? normals[source] : Vector3.UnitY;
            native.Normals[3 * i] = nm.X; native.Normals[3 * i + 1] = nm.Y; native.Normals[3 * i + 2] = nm.Z;
            var t = uv.Length == all ? uv[source] : Vector2.Zero;
            native.TexCoords[2 * i] = t.X; native.TexCoords[2 * i + 1] = t.Y;
            var c = colors.Length == all ? colors[source] : Color.White;
            native.Colors[4 * i] = ToByte(c.r); native.Colors[4 * i + 1] = ToByte(c.g); native.Colors[4 * i + 2] = ToByte(c.b); native.Colors[4 * i + 3] = ToByte(c.a);
        }
        for (int i = 0; i < triangles.Length; i++) native.Indices[i] = (ushort)(renumbered is null ? triangles[i] : renumbered[triangles[i]]);
        Raylib_cs.Raylib.UploadMesh(ref native, false);
        return native;
    }

    /// <summary>The texture to bind for <paramref name="texture"/>: uploaded pixels, or a render target's colour image.</summary>
    public NativeTexture GetTexture(EngineTexture texture)
    {
        var gpu = Find(texture);
        if (texture is RenderTexture target)
        {
            if (!gpu.IsTarget) CreateTarget(target, gpu);
            return gpu.Target.Texture;
        }
        var picture = (Texture2D)texture;
        if (gpu.Version != picture.Version) UploadPixels(picture, gpu);
        return gpu.Texture;
    }

    /// <summary>The frame buffer a camera with this target draws into.</summary>
    public RenderTexture2D GetTarget(RenderTexture texture)
    {
        var gpu = Find(texture);
        if (!gpu.IsTarget) CreateTarget(texture, gpu);
        return gpu.Target;
    }

    public void Release(RenderTexture texture)
    {
        if (texture.GpuData is not GpuTexture gpu) return;
        Unload(gpu);
        textures.Remove(gpu);
        texture.GpuData = null;
    }

    GpuTexture Find(EngineTexture texture)
    {
        if (texture.GpuData is GpuTexture gpu) return gpu;
        gpu = new GpuTexture(texture);
        texture.GpuData = gpu;
        textures.Add(gpu);
        return gpu;
    }

    static void CreateTarget(RenderTexture texture, GpuTexture gpu)
    {
        gpu.Target = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height);
        gpu.IsTarget = true;
        Raylib_cs.Raylib.SetTextureFilter(gpu.Target.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(gpu.Target.Texture, TextureWrap.Clamp);
    }

    static void UploadPixels(Texture2D picture, GpuTexture gpu)
    {
        if (gpu.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
        var pixels = picture.Pixels;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            bytes[4 * i] = ToByte(pixels[i].r); bytes[4 * i + 1] = ToByte(pixels[i].g); bytes[4 * i + 2] = ToByte(pixels[i].b); bytes[4 * i + 3] = ToByte(pixels[i].a);
        }
        fixed (byte* data = bytes)
        {
            uint id = Rlgl.LoadTexture(data, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu.Texture = new NativeTexture { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref gpu.Texture);
        Raylib_cs.Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(gpu.Texture, picture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        gpu.Version = picture.Version;
    }

    /// <summary>Every few seconds, frees the copies of meshes and textures nothing refers to any more.</summary>
    public void SweepIfDue()
    {
        if (--framesToSweep > 0) return;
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
        foreach (var chunk in gpu.Chunks) Raylib_cs.Raylib.UnloadMesh(chunk.Native);
        gpu.Chunks.Clear();
    }

    static void Unload(GpuTexture gpu)
    {
        if (gpu.IsTarget) Raylib_cs.Raylib.UnloadRenderTexture(gpu.Target);
        else if (gpu.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
        gpu.Target = default;
        gpu.Texture = default;
        gpu.IsTarget = false;
        gpu.Version = -1;
    }

    public void Dispose()
    {
        foreach (var m in meshes) Unload(m);
        foreach (var t in textures) Unload(t);
        meshes.Clear();
        textures.Clear();
    }

    internal static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
