using System.Diagnostics;

namespace Vortex.Desktop.Tests;

/// <summary>One run of the built game executable on a display, with what it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static GameRun Start(XvfbDisplay display, params string[] arguments) => Start(display.Name, arguments);

    /// <summary>As <see cref="Start(XvfbDisplay, string[])"/>, for a run that takes longer than most, such as a whole circuit race.</summary>
    public static GameRun Start(XvfbDisplay display, TimeSpan limit, params string[] arguments) => Start(display.Name, limit, arguments);

    public static GameRun Start(string? display, params string[] arguments) => Start(display, Limit, arguments);

    /// <summary>Runs the game with DISPLAY set to <paramref name="display"/>, or unset when it is null.</summary>
    static GameRun Start(string? display, TimeSpan limit, string[] arguments)
    {
        using var process = Process.Start(StartInfo(display, arguments))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {limit.TotalSeconds} s; it printed: {errors.Result}");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>How the built game is started with <paramref name="arguments"/>, its output read back by the caller.</summary>
    public static ProcessStartInfo StartInfo(string? display, string[] arguments)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Vortex.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        return start;
    }

    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
