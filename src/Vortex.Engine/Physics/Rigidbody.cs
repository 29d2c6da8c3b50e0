namespace Vortex.Engine;

/// <summary>A body moved by the physics world.</summary>
public class Rigidbody : Component
{
}
