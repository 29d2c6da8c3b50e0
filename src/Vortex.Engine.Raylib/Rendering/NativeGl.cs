using System.Runtime.InteropServices;

namespace Vortex.Engine.Raylib;

/// <summary>The one GL call raylib does not wrap: clearing only the depth buffer, for cameras that draw over others.</summary>
internal static unsafe class NativeGl
{
    const uint DepthBufferBit = 0x00000100;
    static readonly delegate* unmanaged<uint, void> clear = Load();

    public static void ClearDepth()
    {
        if (clear != null) clear(DepthBufferBit);
    }

    static delegate* unmanaged<uint, void> Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var address))
                return (delegate* unmanaged<uint, void>)address;
        Log.Warning("Renderer: glClear not found; cameras that clear only depth will draw over the picture");
        return null;
    }
}
