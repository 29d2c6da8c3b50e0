using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Issues the draws of lit surfaces straight to GL, keeping the program and textures bound from one draw to
/// the next. Raylib's own mesh drawing unbinds the program and every texture after each draw and uploads all
/// its matrices again, which a software GL answers by re-checking its whole pipeline state per draw.
/// </summary>
internal sealed unsafe class SurfaceBinder
{
    uint program, texture0, texture1;
    bool bound;

    /// <summary>Draws issued and triangles in them since <see cref="ResetCounts"/>.</summary>
    public int Draws { get; private set; }
    public int Triangles { get; private set; }

    public void ResetCounts() => Draws = Triangles = 0;

    /// <summary>Forgets what is bound: something else (raylib's batch, the sky) may have changed it.</summary>
    public void Forget() => bound = false;

    /// <summary>Makes the program current, so its uniforms can be handed over.</summary>
    public void Use(LitProgram lit)
    {
        if (bound && program == lit.Shader.Id) return;
        Rlgl.EnableShader(lit.Shader.Id);
        program = lit.Shader.Id;
        if (bound) return;
        // Nothing of ours is bound yet: make the texture units differ from anything asked for.
        texture0 = texture1 = uint.MaxValue;
        bound = true;
    }

    /// <summary>Draws <paramref name="indexCount"/> of the mesh's indices from <paramref name="firstIndex"/> on with the program in use.</summary>
    public void Draw(LitProgram lit, uint mainTexture, uint reflection, in Raylib_cs.Mesh mesh, int firstIndex, int indexCount, in Matrix4x4 model, in Matrix4x4 viewProjection)
    {
        if (texture1 != reflection)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(reflection);
            texture1 = reflection;
            Rlgl.ActiveTextureSlot(0);
        }
        if (texture0 != mainTexture)
        {
            Rlgl.EnableTexture(mainTexture);
            texture0 = mainTexture;
        }
        lit.SetMatrices(model, viewProjection);
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);
        Draws++;
        Triangles += indexCount / 3;
    }

    /// <summary>Leaves GL as raylib expects it: no program, vertex array or textures of ours bound.</summary>
    public void Release()
    {
        if (!bound) return;
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        bound = false;
    }
}
