namespace Vortex.Engine;

/// <summary>Whether a ray cast stops at trigger volumes.</summary>
public enum QueryTriggers
{
    Ignore,
    Collide,
}
