using System.Globalization;
using System.Text.Json;

namespace Vortex.Game;

/// <summary>Reads the game's data files: JSON with comments and trailing commas, shipped beside the binaries.</summary>
public static class ContentFiles
{
    /// <summary>
    /// No number the game's content holds comes near this; one beyond it (or one that overflows to infinity)
    /// would size a road, a table or a loop the machine cannot hold.
    /// </summary>
    public const double SaneBound = 1_000_000;

    static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
    };

    static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The content folder; the build copies content/ next to the game's assembly.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static T Load<T>(string relativePath)
    {
        string text;
        try { text = File.ReadAllText(Path.Combine(Root, relativePath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(Shown(relativePath), null, e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message);
        }
        return Parse<T>(text, relativePath);
    }

    /// <summary>Content is shipped with the game, so a file that does not read is a broken build: say which one and where.</summary>
    public static T Parse<T>(string json, string source)
    {
        string file = Shown(source);
        try
        {
            using (var document = JsonDocument.Parse(json, documentOptions)) CheckNumbers(document.RootElement, "", file);
            return JsonSerializer.Deserialize<T>(json, options) ?? throw new ContentException(file, null, "the file is empty");
        }
        catch (JsonException e)
        {
            string? field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? null : e.Path.TrimStart('$', '.');
            string where = e.LineNumber is long line ? $" (line {line + 1})" : "";
            throw new ContentException(file, field, Reason(e.Message) + where);
        }
    }

    static void CheckNumbers(JsonElement element, string path, string file)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    CheckNumbers(property.Value, path.Length == 0 ? property.Name : path + "." + property.Name, file);
                break;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in element.EnumerateArray()) CheckNumbers(item, $"{path}[{i++}]", file);
                break;
            case JsonValueKind.Number:
                if (!element.TryGetDouble(out double x) || !double.IsFinite(x) || Math.Abs(x) > SaneBound)
                    throw new ContentException(file, path.Length == 0 ? null : path,
                        $"{element.GetRawText()} is outside the sane range -{SaneBound.ToString(CultureInfo.InvariantCulture)}..{SaneBound.ToString(CultureInfo.InvariantCulture)}");
                break;
        }
    }

    static string Shown(string relativePath) => "content/" + relativePath.Replace('\\', '/');

    // The serializer appends the path and position it already gave; the rest is the reason.
    static string Reason(string message)
    {
        int at = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (at < 0 ? message : message[..at]).TrimEnd('.', ' ');
    }
}
