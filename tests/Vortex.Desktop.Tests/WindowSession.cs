using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vortex.Desktop.Tests;

/// <summary>
/// The built game running in a window while the test watches its log and clicks with the X mouse, as a player
/// at the window would.
/// </summary>
public sealed class WindowSession : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    readonly Process process;
    readonly string display;
    readonly ConcurrentQueue<string> errors = new();
    readonly Task<string> output;

    public WindowSession(XvfbDisplay display, params string[] arguments)
    {
        this.display = display.Name;
        process = Process.Start(GameRun.StartInfo(display.Name, arguments))!;
        process.ErrorDataReceived += (_, line) => { if (line.Data is not null) errors.Enqueue(line.Data); };
        process.BeginErrorReadLine();
        output = process.StandardOutput.ReadToEndAsync();
    }

    public static string? FindXdotool() =>
        new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    public string Errors => string.Join('\n', errors);

    /// <summary>Waits until the game has logged <paramref name="line"/>; false if it did not within <paramref name="seconds"/>.</summary>
    public bool WaitForLine(string line, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (errors.Contains(line)) return true;
            if (process.HasExited) return errors.Contains(line);
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Presses and lets go of the left button at a window pixel, holding it across a few frames.</summary>
    public void Click(int x, int y)
    {
        Xdotool("mousemove", x.ToString(), y.ToString(), "mousedown", "1");
        Thread.Sleep(150);
        Xdotool("mouseup", "1");
        Thread.Sleep(150);
    }

    /// <summary>Waits for the game to quit by itself and returns what it printed.</summary>
    public GameRun End()
    {
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {Limit.TotalSeconds} s; it printed: {Errors}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, output.Result, Errors);
    }

    void Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo(FindXdotool()!) { UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
