/*
 * Draws a sky by running a shader over one oversized triangle that is set up once and reused for
 * each draw. The constructor loads the shader, looks up its uniforms and uploads the triangle, so
 * raylib's window and GL context must exist first. Draw sends the camera and the current
 * RenderSettings colours again on each call, so a changed setting shows at the next draw. Dispose
 * frees the mesh and the shader, after which Draw must not be called.
 */
using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>Paints the gradient sky behind everything with one full-screen triangle.</summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    readonly Shader shader;
    readonly Raylib_cs.Material material;
    readonly Raylib_cs.Mesh triangle;
    readonly int inverseViewProjection, cameraPosition, skyTop, skyHorizon, skyGround, fogColor, fogAmount;

    public SkyPainter()
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        inverseViewProjection = Raylib_cs.Raylib.GetShaderLocation(shader, "inverseViewProjection");
        cameraPosition = Raylib_cs.Raylib.GetShaderLocation(shader, "cameraPosition");
        skyTop = Raylib_cs.Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib_cs.Raylib.GetShaderLocation(shader, "skyHorizon");
        skyGround = Raylib_cs.Raylib.GetShaderLocation(shader, "skyGround");
        fogColor = Raylib_cs.Raylib.GetShaderLocation(shader, "fogColor");
        fogAmount = Raylib_cs.Raylib.GetShaderLocation(shader, "fogAmount");
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader;

        var mesh = new Raylib_cs.Mesh { VertexCount = 3, TriangleCount = 1 };
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc(9 * sizeof(float));
        // One triangle covering the whole of clip space.
        float[] corners = [-1, -1, 0, 3, -1, 0, -1, 3, 0];
        // The long edge runs along x + y = 2, so it just touches the corner (1, 1) of the -1..1
        // square and leaves no part of the screen uncovered.
        for (int i = 0; i < corners.Length; i++) mesh.Vertices[i] = corners[i];
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        // Copied only after the upload, which writes the GPU buffer ids into the struct; an
        // earlier copy would lack them.
        triangle = mesh;
    }

    public void Draw(in Matrix4x4 viewProjection, Vector3 camera)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        Raylib_cs.Raylib.SetShaderValueMatrix(shader, inverseViewProjection, GlMath.ToGl(inverse));
        Raylib_cs.Raylib.SetShaderValue(shader, cameraPosition, camera, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, skyTop, GlMath.Rgb(RenderSettings.SkyTop), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, skyHorizon, GlMath.Rgb(RenderSettings.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, skyGround, GlMath.Rgb(RenderSettings.SkyGround), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, fogColor, GlMath.Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(shader, fogAmount, RenderSettings.Fog ? 0.6f : 0f, ShaderUniformDataType.Float);
        // With depth writes off the sky cannot hide geometry drawn after it. Both states are
        // switched on again below, whatever they were before.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.DrawMesh(triangle, material, Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadMesh(triangle);
        Raylib_cs.Raylib.UnloadShader(shader);
    }
}
