using System.Runtime.InteropServices;

namespace Vortex.Engine.Raylib;

/// <summary>The C library's heap, which keeps what GL and the window library free unless asked to give it back.</summary>
internal static partial class NativeHeap
{
    /// <summary>Hands freed heap pages back to the system (Linux with glibc); elsewhere nothing happens.</summary>
    public static void ReturnFreedToSystem()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* not glibc (musl): nothing to ask */ }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
