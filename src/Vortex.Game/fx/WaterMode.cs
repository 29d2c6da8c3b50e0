namespace Vortex.Game;

/// <summary>How much a <see cref="GroundReflection"/> renders: nothing extra, a mirror image, or a mirror and a see-through image.</summary>
public enum WaterMode
{
    Simple = 0,
    Reflective = 1,
    Refractive = 2,
}
