namespace Vortex.Engine;

/// <summary>
/// What a host living outside the engine (a desktop window and its drawing backend) tells the engine. Game code has
/// no use for these; they are public so that a host needs no view of the engine's insides.
/// </summary>
public static class HostBridge
{
    /// <summary>App-wide requests (quit, exit code, frame rate, last page) back to how a fresh start has them.</summary>
    public static void ResetApplication() => Application.Reset();

    /// <summary>The window's size in pixels, as the game and the UI layout see it.</summary>
    public static void SetScreenSize(int width, int height) => Screen.SetSize(width, height);

    /// <summary>Makes <paramref name="device"/> the one that draws cameras on request and frees render targets.</summary>
    public static void AttachGraphicsDevice(IGraphicsDevice device) => GraphicsDevice.Current = device;

    /// <summary>Forgets <paramref name="device"/> if it is still the attached one.</summary>
    public static void DetachGraphicsDevice(IGraphicsDevice device)
    {
        if (GraphicsDevice.Current == device) GraphicsDevice.Current = null;
    }
}
