/*
 * Starts Vortex.dll from the test output directory under the dotnet host. Start hands the running
 * child to its caller, who has to read both redirected streams and dispose the process. The Run
 * overloads do that themselves and return once the child exits, or kill it after 60 seconds and
 * throw.
 */
using System.Diagnostics;

namespace Vortex.Game.Tests;

/// <summary>The built game executable, started as a child process the way a player's shell would.</summary>
static class VortexProcess
{
    static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "Vortex.dll");

    public static Process Start(IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        // These are set on top of the inherited environment, so a name already present is
        // replaced.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        return Process.Start(info)!;
    }

    /// <summary>Runs to the end; the exit code and everything printed.</summary>
    public static (int ExitCode, string Out, string Error) Run(params string[] args) => Run(args, null);

    public static (int ExitCode, string Out, string Error) Run(IEnumerable<string> args, IDictionary<string, string>? environment)
    {
        using var process = Start(args, environment);
        // Both reads begin before the wait, because a child that fills an unread pipe blocks and
        // would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException($"Vortex {string.Join(' ', args)} did not finish");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
