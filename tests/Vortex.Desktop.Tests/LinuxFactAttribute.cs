namespace Vortex.Desktop.Tests;

/// <summary>A test of how the game behaves on Linux desktops (X11); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "only Linux finds its display through DISPLAY";
    }
}
