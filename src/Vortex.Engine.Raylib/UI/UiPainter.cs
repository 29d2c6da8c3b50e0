namespace Vortex.Engine.Raylib;

/// <summary>Draws every active canvas over the 3D view; the desktop host calls <see cref="Paint"/> after the 3D pass.</summary>
public static class UiPainter
{
    /// <summary>Draws all canvases for a <paramref name="width"/>×<paramref name="height"/> pixel window, inside the host's BeginDrawing/EndDrawing.</summary>
    public static void Paint(int width, int height)
    {
        Screen.SetSize(width, height);
    }
}
