namespace Vortex.Engine.Raylib;

/// <summary>The lit shader's variants, each compiled the first time a surface needs it.</summary>
internal sealed class LitPrograms : IDisposable
{
    readonly LitProgram?[] programs = new LitProgram?[SurfaceShading.VariantCount];

    public LitProgram For(SurfaceShading shading) => programs[shading.Key] ??= new LitProgram(shading);

    public void Dispose()
    {
        foreach (var program in programs) program?.Dispose();
        Array.Clear(programs);
    }
}
