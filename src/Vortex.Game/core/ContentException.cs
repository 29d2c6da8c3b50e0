namespace Vortex.Game;

/// <summary>A content file the game cannot run on: which file, which field, what is wrong, in one line.</summary>
public sealed class ContentException(string file, string? field, string problem)
    : Exception(field is null ? $"{file}: {problem}" : $"{file}: {field}: {problem}")
{
    public string File { get; } = file;
    public string? Field { get; } = field;
    public string Problem { get; } = problem;
}
