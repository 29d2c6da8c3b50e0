namespace Vortex.Engine;

/// <summary>
/// Which work the lit shader does for one surface, so each surface runs a program compiled for exactly
/// that: a software rasteriser pays for every instruction of a branch it does not take, texture look-ups
/// included, so a matte wall must not carry the code for car paint highlights or a mirror image. The lamps
/// are compiled in too: a loop over a count given at run time indexes the lamp arrays lane by lane, which
/// costs the rasteriser more than the lamps' light itself.
/// </summary>
public readonly record struct SurfaceShading(bool Textured, bool Lit, bool Glossy, bool Reflective, int Lamps)
{
    /// <summary>Below this glossiness a surface shows no highlight and mirrors no sky.</summary>
    public const float GlossyFrom = 0.05f;

    public const int MaxLamps = 4;

    /// <summary>Lamp counts programs are compiled for; a surface reached by fewer runs the next one up with dark slots.</summary>
    static readonly int[] lampSlots = [0, 2, 2, 4, 4];

    /// <summary>Distinct programs there can be; <see cref="Key"/> is below this.</summary>
    public const int VariantCount = 16 * 3;

    public static SurfaceShading For(Material material, bool reflective, int lampsReaching)
    {
        bool lit = !material.Unlit;
        return new SurfaceShading(
            Textured: material.Texture is not null,
            Lit: lit,
            Glossy: lit && material.Glossiness > GlossyFrom,
            Reflective: reflective,
            Lamps: lit ? lampSlots[Math.Clamp(lampsReaching, 0, MaxLamps)] : 0);
    }

    /// <summary>A dense number per variant, to index a table of programs.</summary>
    public int Key => (Textured ? 1 : 0) | (Lit ? 2 : 0) | (Glossy ? 4 : 0) | (Reflective ? 8 : 0) | (Lamps / 2 << 4);
}
