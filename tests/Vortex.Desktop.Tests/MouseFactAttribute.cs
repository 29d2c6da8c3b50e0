namespace Vortex.Desktop.Tests;

/// <summary>A window test that clicks with the X mouse: skipped, with the reason, without Xvfb or xdotool.</summary>
public sealed class MouseFactAttribute : FactAttribute
{
    public const string NoXdotool = "xdotool is not installed (apt-get install xdotool); the mouse tests click through it";

    public MouseFactAttribute()
    {
        if (XvfbDisplay.FindXvfb() is null) Skip = XvfbFactAttribute.NoXvfb;
        else if (WindowSession.FindXdotool() is null) Skip = NoXdotool;
    }
}
