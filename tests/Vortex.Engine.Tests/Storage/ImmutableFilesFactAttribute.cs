using System.Diagnostics;

namespace Vortex.Engine.Tests;

/// <summary>
/// A case that needs a file no user can write to, the superuser included: chattr's immutable flag. Skipped where
/// the tool or the file system's flag is missing.
/// </summary>
public sealed class ImmutableFilesFactAttribute : FactAttribute
{
    static readonly bool available = Probe();

    public ImmutableFilesFactAttribute()
    {
        if (!available) Skip = "chattr +i is not available here";
    }

    /// <summary>Sets or clears the immutable flag; false when it cannot.</summary>
    public static bool Set(string path, bool on)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    static bool Probe()
    {
        string file = Path.GetTempFileName();
        try { return Set(file, true) && Set(file, false); }
        finally { File.Delete(file); }
    }
}
