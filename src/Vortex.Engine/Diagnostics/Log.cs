namespace Vortex.Engine;

/// <summary>The engine log: plain lines, kept for tests and echoed to a sink the host chooses.</summary>
public static class Log
{
    const int Keep = 20_000;
    static readonly List<string> lines = new();

    /// <summary>Where lines go besides memory; the hosts point it at standard error or a file.</summary>
    public static Action<string>? Sink { get; set; }

    public static IReadOnlyList<string> Lines => lines;

    public static void Info(string line) => Write(line);
    public static void Warning(string line) => Write(line);
    public static void Error(string line) => Write(line);

    public static bool Contains(string line) => lines.Contains(line);

    public static void Clear() => lines.Clear();

    static void Write(string line)
    {
        if (lines.Count >= Keep) lines.RemoveRange(0, Keep / 2);
        lines.Add(line);
        Sink?.Invoke(line);
    }
}
