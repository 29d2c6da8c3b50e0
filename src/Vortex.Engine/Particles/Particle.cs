namespace Vortex.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>0 at birth, 1 at death; size and colour follow it.</summary>
    public readonly float Progress => Age / Lifetime;
}
