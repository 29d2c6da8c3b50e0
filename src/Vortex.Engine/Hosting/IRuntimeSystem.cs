namespace Vortex.Engine;

/// <summary>An engine part that the frame loop drives at fixed points (physics, animation, cameras).</summary>
public interface IRuntimeSystem
{
    /// <summary>
    /// Each frame after the input has been read and before the fixed steps and frame updates (pointer events for
    /// the UI); the argument is the frame's real, unscaled seconds, so a paused game's menus still respond.
    /// </summary>
    void BeginFrame(float unscaledSeconds) { }

    /// <summary>Each physics step, after the physics-step callbacks of the components.</summary>
    void AfterFixedUpdate(float stepSeconds) { }

    /// <summary>Each frame after the timed tasks: animation and particles.</summary>
    void Animate(float frameSeconds) { }

    /// <summary>Each frame after the late frame updates, just before drawing.</summary>
    void AfterLateUpdate(float frameSeconds) { }
}
