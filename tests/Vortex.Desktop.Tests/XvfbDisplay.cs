/*
 * Starts an Xvfb server for a test class, publishes its address in Name and stops it in Dispose.
 * The constructor tries the numbers 140 to 239 and keeps the first server whose socket appears.
 * Without Xvfb on the PATH, server stays null and Name empty, and the Xvfb test attributes skip
 * their tests by the same FindXvfb lookup.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vortex.Desktop.Tests;

/// <summary>A private virtual X display for the tests of one class, on a display number nobody else uses.</summary>
public sealed class XvfbDisplay : IDisposable
{
    const int SigTerm = 15;
    readonly Process? server;

    public XvfbDisplay()
    {
        var xvfb = FindXvfb();
        if (xvfb is null) return;
        for (int number = 140; number < 240 && server is null; number++)
        {
            // Another process can still take the number after this check; a candidate that then
            // exits makes WaitForSocket return false, and the loop moves on.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var candidate = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            // The output is read only to be discarded, since a full pipe would block the server.
            candidate.OutputDataReceived += (_, _) => { };
            candidate.ErrorDataReceived += (_, _) => { };
            candidate.BeginOutputReadLine();
            candidate.BeginErrorReadLine();
            if (WaitForSocket(number, candidate))
            {
                server = candidate;
                Name = $":{number}";
            }
            else if (!candidate.HasExited && Terminate(candidate.Id, SigTerm) != 0) candidate.Kill();
        }
        if (server is null) throw new InvalidOperationException("Xvfb would not start on any display from :140 to :239");
    }

    /// <summary>The DISPLAY value, such as ":140".</summary>
    public string Name { get; } = "";

    static bool WaitForSocket(int number, Process candidate)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            // Exit is tested before the socket file, because that file may belong to another
            // server that won the same number.
            if (candidate.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    public static string? FindXvfb()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (server is null) return;
        // Asked politely, Xvfb removes its lock and socket files; killed outright, it leaves them behind.
        if (!server.HasExited && (Terminate(server.Id, SigTerm) != 0 || !server.WaitForExit(5000))) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, so a polite SIGTERM has to go through libc. A result of
    /// 0 means the signal was sent.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill")]
    static extern int Terminate(int pid, int signal);
}
