namespace Vortex.Desktop.Tests;

/// <summary>Cases of how the game behaves on Linux desktops (X11); skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "only Linux finds its display through DISPLAY";
    }
}
