namespace Vortex.Engine;

/// <summary>
/// The kind rules every profile store shares. Reads are served from memory: a key read with another kind
/// than it was last written with gives that kind's default. A write that changes nothing reaches no disk.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : 0f;
    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : "";
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void Set(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        // Saved before it is cached, so a failed write leaves memory agreeing with the disk.
        Save([new(key, value)]);
        values[key] = value;
    }

    /// <summary>Writes several values at once; a durable store makes them land together or not at all.</summary>
    public void SetAll(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        var changed = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in entries)
            if (!values.TryGetValue(key, out var old) || !old.Equals(value)) changed[key] = value;
        if (changed.Count == 0) return;
        Save(changed.ToList());
        foreach (var (key, value) in changed) values[key] = value;
    }

    /// <summary>Makes the values durable before returning.</summary>
    protected abstract void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries);

    /// <summary>Fills memory from what is already stored, without saving it again.</summary>
    protected void Remember(string key, PreferenceValue value) => values[key] = value;
}
