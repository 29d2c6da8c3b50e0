namespace Vortex.Engine;

/// <summary>
/// How a virtual camera places itself relative to its follow target. Sits beside the
/// <see cref="VirtualCamera"/> on the same object; a camera without one stays where its object stands.
/// </summary>
public abstract class CameraBody : Component
{
    /// <summary>Moves the camera's object for this frame; <paramref name="snap"/> skips damping, as when the camera has just come live.</summary>
    internal abstract void Place(VirtualCamera camera, float deltaTime, bool snap);
}
