namespace Vortex.Engine;

/// <summary>An engine part that the frame loop drives at fixed points (physics, animation, cameras).</summary>
public interface IRuntimeSystem
{
    /// <summary>Each frame after the input has been read and before the fixed steps: pointer events for the UI.</summary>
    void BeginFrame(float frameSeconds) { }

    /// <summary>Each physics step, after the physics-step callbacks of the components.</summary>
    void AfterFixedUpdate(float stepSeconds) { }

    /// <summary>Each frame after the timed tasks: animation and particles.</summary>
    void Animate(float frameSeconds) { }

    /// <summary>Each frame after the late frame updates, just before drawing.</summary>
    void AfterLateUpdate(float frameSeconds) { }
}
