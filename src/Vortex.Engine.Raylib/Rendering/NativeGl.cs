using System.Runtime.InteropServices;

namespace Vortex.Engine.Raylib;

/// <summary>
/// The two GL calls raylib does not wrap: clearing only the depth buffer (for cameras that draw over
/// others) and naming the renderer (to tell a software rasteriser from a graphics card).
/// </summary>
internal static unsafe class NativeGl
{
    const uint DepthBufferBit = 0x00000100;
    const uint Renderer = 0x1F01;
    static readonly nint library = Open();
    static readonly delegate* unmanaged<uint, void> clear = (delegate* unmanaged<uint, void>)Export("glClear");
    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Export("glFlush");
    static readonly delegate* unmanaged<uint, byte*> getString = (delegate* unmanaged<uint, byte*>)Export("glGetString");

    public static void ClearDepth()
    {
        if (clear != null) clear(DepthBufferBit);
    }

    public static void Flush()
    {
        if (flush != null) flush();
    }

    /// <summary>The GL renderer's name, such as "llvmpipe (LLVM 15.0.6, 256 bits)"; empty when unknown.</summary>
    public static string RendererName()
    {
        if (getString == null) return "";
        var name = getString(Renderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>Whether pixels are drawn by the CPU, where every extra sample per pixel costs real frame time.</summary>
    public static bool IsSoftwareRenderer()
    {
        var name = RendererName();
        return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("swrast", StringComparison.OrdinalIgnoreCase) || name.Contains("Software", StringComparison.OrdinalIgnoreCase);
    }

    static nint Open()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }

    static nint Export(string name)
    {
        if (library != 0 && NativeLibrary.TryGetExport(library, name, out var address)) return address;
        Log.Warning($"Renderer: {name} not found in the GL library");
        return 0;
    }
}
