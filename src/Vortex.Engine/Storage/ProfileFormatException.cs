namespace Vortex.Engine;

/// <summary>A profile JSON file that cannot be imported: where and why.</summary>
public sealed class ProfileFormatException(int line, string reason) : Exception($"line {line}: {reason}")
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
