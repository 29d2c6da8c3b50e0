namespace Vortex.Engine;

public enum LightType
{
    /// <summary>The sun: parallel rays along the light's forward direction, everywhere.</summary>
    Directional,
    /// <summary>A lamp: light from the object's position fading to nothing at its range.</summary>
    Point,
}
