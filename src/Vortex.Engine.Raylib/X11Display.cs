/*
 * Loads libX11 at run time, opens a display connection through function pointers and closes it
 * straight away, reporting which of the two steps failed.
 */
using System.Runtime.InteropServices;

namespace Vortex.Engine.Raylib;

/// <summary>Asks the X server named by DISPLAY whether it answers, before the window library tries and fails hard.</summary>
internal static unsafe class X11Display
{
    public static bool CanConnect(out string problem)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            problem = "libX11 is not installed";
            return false;
        }
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            // A null name makes Xlib read DISPLAY; zero means no connection, so there is nothing
            // to close.
            var connection = open(null);
            if (connection == 0)
            {
                problem = "no X server answers there";
                return false;
            }
            close(connection);
            problem = "";
            return true;
        }
        finally
        {
            // Also runs when GetExport throws on a missing symbol.
            NativeLibrary.Free(library);
        }
    }
}
