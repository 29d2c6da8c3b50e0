namespace Vortex.Desktop.Tests;

/// <summary>A test that needs a real X display: skipped, with the reason, on machines without Xvfb.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string NoXvfb = "Xvfb is not installed (apt-get install xvfb); the window tests need a virtual display";

    public XvfbFactAttribute()
    {
        if (XvfbDisplay.FindXvfb() is null) Skip = NoXvfb;
    }
}
