using System.Diagnostics;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Opens a web page with the desktop's opener. The address goes to xdg-open as one argument, never through a
/// shell, so no text in it can run as a command; anything but an http or https address is refused.
/// </summary>
public static class SystemBrowser
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Only web addresses are opened, not '{url}'");
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be started for {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
