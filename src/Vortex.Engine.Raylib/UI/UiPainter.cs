namespace Vortex.Engine.Raylib;

/// <summary>
/// Draws every active canvas over the 3D view in draw order (canvases by sort order, then hierarchy order).
/// The desktop host calls <see cref="Paint"/> once a frame after the 3D pass, inside BeginDrawing/EndDrawing.
/// </summary>
public static class UiPainter
{
    static readonly UiWalker walker = new();
    static readonly CanvasPainter painter = new();

    /// <summary>Sets the screen size the UI lays out for, then draws all canvases for a window of that size.</summary>
    public static void Paint(int width, int height)
    {
        HostBridge.SetScreenSize(width, height);
        painter.Begin(Screen.Height, Runtime.Current.FindSystem<EventSystem>()?.FocusedField);
        walker.Walk(painter);
        painter.End();
    }

    /// <summary>Releases the fonts; call before the window closes.</summary>
    public static void Unload() => FontLibrary.Unload();
}
