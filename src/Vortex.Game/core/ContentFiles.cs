using System.Text.Json;

namespace Vortex.Game;

/// <summary>Reads the game's data files: JSON with comments and trailing commas, shipped beside the binaries.</summary>
public static class ContentFiles
{
    static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>The content folder; the build copies content/ next to the game's assembly.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static T Load<T>(string relativePath) => Parse<T>(File.ReadAllText(Path.Combine(Root, relativePath)), relativePath);

    /// <summary>Content is shipped with the game, so a file that does not read is a broken build: say which one.</summary>
    public static T Parse<T>(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options) ?? throw new InvalidDataException($"{source} is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source} does not read as {typeof(T).Name}: {e.Message}", e);
        }
    }
}
