namespace Vortex.Engine;

/// <summary>Size of the drawing surface in pixels; the host sets it, headless runs keep 1280×720.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>Called by the host when the window opens or is resized; a minimised window counts as 1×1.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
