namespace Vortex.Desktop.Tests;

/// <summary>A table of cases that need a real X display: skipped, with the reason, on machines without Xvfb.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (XvfbDisplay.FindXvfb() is null) Skip = XvfbFactAttribute.NoXvfb;
    }
}
