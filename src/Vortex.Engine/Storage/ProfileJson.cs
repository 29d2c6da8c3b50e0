/*
 * Turns a profile's preference values into JSON text and back. Export builds the text by hand,
 * while Parse pulls tokens from a Utf8JsonReader and leaves each entry's inner object to
 * ReadValue. The reader and the line counter are mutable structs, so the helpers take both by ref;
 * a copy would advance alone and leave the caller behind. Malformed input, including what the
 * reader itself rejects, ends in a ProfileFormatException with a line counted from 1, and no
 * partial result is returned.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vortex.Engine;

/// <summary>
/// The profile as JSON, one key a line in ordinal order: {"Credits": {"int": 500}, "Vol": {"float": 0.3}}.
/// Floats are written to round-trip exactly; NaN and the infinities, which JSON numbers cannot hold, as strings.
/// </summary>
public static class ProfileJson
{
    /// <summary>
    /// Export writes these words and ReadValue matches them exactly, so changing one makes earlier
    /// exports unreadable. The shape message in ReadValue spells them out again.
    /// </summary>
    const string IntWord = "int", FloatWord = "float", StringWord = "string";
    static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string Export(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var text = new StringBuilder("{");
        bool first = true;
        // Ordinal order does not depend on the culture, so equal values give the same text on
        // every machine.
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            // The comma goes before each entry but the first, which leaves none trailing. With no
            // entries the text is just "{}" and a newline.
            text.Append(first ? "\n  " : ",\n  ");
            first = false;
            text.Append(Quote(key)).Append(": {").Append(Value(values[key])).Append('}');
        }
        return text.Append(first ? "}\n" : "\n}\n").ToString();
    }

    static string Value(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => $"\"{IntWord}\": {value.Int.ToString(CultureInfo.InvariantCulture)}",
        PreferenceKind.Float => $"\"{FloatWord}\": {FloatText(value.Float)}",
        _ => $"\"{StringWord}\": {Quote(value.String)}",
    };

    static string FloatText(float x)
    {
        // The invariant culture keeps the decimal point and spells the non-finite values NaN,
        // Infinity and -Infinity, the three strings ReadFloat accepts.
        string text = x.ToString("R", CultureInfo.InvariantCulture);
        return float.IsFinite(x) ? text : $"\"{text}\"";
    }

    static string Quote(string s) => "\"" + JsonEncodedText.Encode(s, Encoder).ToString() + "\"";

    /// <summary>
    /// Reads a whole file of the export's shape; the first fault is thrown with its line. <paramref name="check"/>
    /// may refuse a value with a reason, which is thrown with the line of its key.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlySpan<byte> utf8, Func<string, PreferenceValue, string?>? check = null)
    {
        // The reader rejects a byte order mark. It is cut off before json is taken, so that the
        // reader's token offsets index json directly.
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        var json = utf8;
        var lines = new LineCounter();
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        try
        {
            Next(ref reader, json, ref lines);
            if (reader.TokenType != JsonTokenType.StartObject)
                throw Fault(ref reader, json, ref lines, "the file must hold one JSON object of profile keys");
            // ReadValue consumes the entry's closing brace, so the next token here is either
            // another key or the end of the outer object.
            while (Next(ref reader, json, ref lines) == JsonTokenType.PropertyName)
            {
                // Taken before the value is read, since the reader then moves on and a refusal
                // must still name the key's line.
                int keyLine = lines.LineOf(json, reader.TokenStartIndex);
                string key = reader.GetString()!;
                if (values.ContainsKey(key)) throw new ProfileFormatException(keyLine, $"key \"{key}\" appears twice");
                var value = ReadValue(ref reader, json, ref lines, key);
                if (check?.Invoke(key, value) is { } refused) throw new ProfileFormatException(keyLine, refused);
                values[key] = value;
            }
            if (reader.Read()) throw Fault(ref reader, json, ref lines, "nothing may follow the object of profile keys");
        }
        catch (JsonException e)
        {
            // The reader counts lines from 0.
            throw new ProfileFormatException((int)(e.LineNumber ?? 0) + 1, ReaderReason(e.Message));
        }
        catch (InvalidOperationException e)
        {
            // GetString throws this for text that is not valid Unicode, such as an escaped lone
            // surrogate.
            throw new ProfileFormatException(lines.LineOf(json, reader.TokenStartIndex), e.Message);
        }
        return values;
    }

    static PreferenceValue ReadValue(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, ref LineCounter lines, string key)
    {
        string shape = $"the value of \"{key}\" must be an object with one entry: \"int\", \"float\" or \"string\"";
        // When the first token is wrong the second is not read, so the fault points at the
        // offending token. An empty object fails on the second test.
        if (Next(ref reader, json, ref lines) != JsonTokenType.StartObject || Next(ref reader, json, ref lines) != JsonTokenType.PropertyName)
            throw Fault(ref reader, json, ref lines, shape);
        string kind = reader.GetString()!;
        Next(ref reader, json, ref lines);
        // Each guarded arm must precede the bare arm of the same word, which reports the failure:
        // {"int": 1.5} fails TryGetInt32 and falls to the second arm. The token type is tested
        // first because TryGetInt32 throws on anything but a number.
        PreferenceValue value = kind switch
        {
            IntWord when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int n) => PreferenceValue.Of(n),
            IntWord => throw Fault(ref reader, json, ref lines, $"\"{key}\" wants a whole number from {int.MinValue} to {int.MaxValue}"),
            FloatWord when ReadFloat(ref reader) is float x => PreferenceValue.Of(x),
            FloatWord => throw Fault(ref reader, json, ref lines, $"\"{key}\" wants a number within the range of a 32-bit float, \"NaN\", \"Infinity\" or \"-Infinity\""),
            StringWord when reader.TokenType == JsonTokenType.String => PreferenceValue.Of(reader.GetString()!),
            StringWord => throw Fault(ref reader, json, ref lines, $"\"{key}\" wants a string"),
            _ => throw Fault(ref reader, json, ref lines, shape),
        };
        // A second entry, as in {"int": 1, "float": 2}, shows up here as a property name and is
        // refused.
        if (Next(ref reader, json, ref lines) != JsonTokenType.EndObject) throw Fault(ref reader, json, ref lines, shape);
        return value;
    }

    static float? ReadFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
            return reader.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            };
        // A number too large for a float, such as 1e39, can parse as infinity; IsFinite turns it
        // into null, which the caller reports.
        return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float x) && float.IsFinite(x) ? x : null;
    }

    static JsonTokenType Next(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, ref LineCounter lines)
    {
        if (!reader.Read()) throw new ProfileFormatException(lines.LineOf(json, reader.TokenStartIndex), "the file ends early");
        return reader.TokenType;
    }

    static ProfileFormatException Fault(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, ref LineCounter lines, string reason) =>
        new(lines.LineOf(json, reader.TokenStartIndex), reason);

    /// <summary>
    /// Line numbers of positions that only move forward, counted from where the last one stopped: counting
    /// from the start for every key made a large file take time by the square of its size.
    /// </summary>
    struct LineCounter
    {
        /// <summary>
        /// Newlines counted so far, all of them before offset at.
        /// </summary>
        int at, newlines;

        public int LineOf(ReadOnlySpan<byte> json, long index)
        {
            int end = (int)Math.Min(index, json.Length);
            if (end < at) (at, newlines) = (0, 0);
            newlines += json[at..end].Count((byte)'\n');
            at = end;
            return newlines + 1;
        }
    }

    // The reader appends its own position ("LineNumber: 2 | BytePositionInLine: 5."), already given as the line.
    static string ReaderReason(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (at < 0 ? message : message[..at]).TrimEnd('.', ' ');
    }
}
