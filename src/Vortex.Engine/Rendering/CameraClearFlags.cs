namespace Vortex.Engine;

/// <summary>What a camera paints before the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The gradient sky of <see cref="RenderSettings"/>.</summary>
    Skybox,
    SolidColor,
    /// <summary>Keeps the picture of the cameras before it and clears only depth (overlays, cockpit views).</summary>
    Depth,
    Nothing,
}
