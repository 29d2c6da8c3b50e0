namespace Vortex.Engine;

/// <summary>
/// Picks the mesh a renderer draws for a camera: its cheaper <see cref="MeshRenderer.LowDetailMesh"/> while its bounds
/// stand smaller on screen than <see cref="QualitySettings.LowDetailScreenSize"/>. Measured on screen, not in metres,
/// so a zoomed-in camera keeps the detail a wide one would drop.
/// </summary>
public static class LevelOfDetail
{
    /// <summary>
    /// The height of a sphere around <paramref name="bounds"/> as a fraction of the screen's, for a perspective whose
    /// vertical scale (1 / tan of half the field of view) is <paramref name="projectionScaleY"/>.
    /// </summary>
    public static float ScreenSize(in Bounds bounds, Vector3 eye, float projectionScaleY)
    {
        float radius = bounds.Extents.Length();
        float distance = Vector3.Distance(bounds.Center, eye);
        return distance <= radius ? float.PositiveInfinity : radius * projectionScaleY / distance;
    }

    /// <summary>The mesh to draw for a camera at <paramref name="eye"/>, by the size on screen of the renderer or of the one it takes its detail from.</summary>
    public static Mesh? Pick(MeshRenderer renderer, Vector3 eye, float projectionScaleY) =>
        Pick(renderer, ScreenSize((renderer.DetailFrom ?? renderer).WorldBounds, eye, projectionScaleY));

    /// <summary>The mesh to draw at <paramref name="screenSize"/>, or null where the low detail is nothing at all.</summary>
    public static Mesh? Pick(MeshRenderer renderer, float screenSize)
    {
        var low = renderer.LowDetailMesh;
        if (low is null || screenSize >= QualitySettings.LowDetailScreenSize) return renderer.Mesh;
        return low.VertexCount > 0 ? low : null;
    }
}
