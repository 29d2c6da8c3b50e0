/*
 * Both methods load libX11 at run time, look up its C functions by name and open a short-lived
 * connection, so a machine without the library gets null or false instead of a load exception.
 * Each call loads, connects, closes and frees for itself, and no state is kept between calls.
 */
using System.Runtime.InteropServices;

namespace Vortex.Engine.Raylib;

/// <summary>Asks the X server named by DISPLAY whether it answers, before the window library tries and fails hard.</summary>
internal static unsafe class X11Display
{
    /// <summary>The size of the display's default screen in pixels, or null when no X server answers.</summary>
    public static (int Width, int Height)? ScreenSize()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            // Xlib's DefaultScreen and DisplayWidth are C macros with no symbol to look up, so
            // their exported X-prefixed function forms are used.
            var screen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XDefaultScreen");
            var width = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XDisplayWidth");
            var height = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XDisplayHeight");
            // A null name makes Xlib read the DISPLAY environment variable.
            var connection = open(null);
            if (connection == 0) return null;
            int number = screen(connection);
            // Both sizes are read through the open connection, so this must come before the close.
            var size = (width(connection, number), height(connection, number));
            close(connection);
            return size;
        }
        finally
        {
            // The function pointers point into the library, so none may be called after this.
            NativeLibrary.Free(library);
        }
    }

    /// <summary>
    /// Returns true with an empty problem once a connection has opened, otherwise false with the
    /// reason.
    /// </summary>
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
            NativeLibrary.Free(library);
        }
    }
}
