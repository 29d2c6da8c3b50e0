namespace Vortex.Engine;

/// <summary>
/// The kind rules every profile store shares. Reads are served from memory: a key read with another kind
/// than it was last written with gives that kind's default. A write that changes nothing reaches no disk.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    /// <summary>Why the profile stopped saving, or null while every write reaches it.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Raised once, when the profile stops saving; the game tells the player.</summary>
    public event Action<string>? SaveFailed;

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : 0f;
    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : "";
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void Set(string key, PreferenceValue value) => SetAll([new(key, value)]);

    /// <summary>
    /// Writes several values at once; a durable store makes them land together or not at all. Once a write has
    /// failed, the profile on disk is kept as it stood then and play goes on in memory: a later write landing
    /// beside a lost one could store a state the player never had.
    /// </summary>
    public void SetAll(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
    {
        var changed = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in entries)
            if (!values.TryGetValue(key, out var old) || !old.Equals(value)) changed[key] = value;
        if (changed.Count == 0) return;
        if (SaveFailure is null)
        {
            try { Save(changed.ToList()); }
            catch (IOException e) { StopSaving(e.Message); }
        }
        foreach (var (key, value) in changed) values[key] = value;
    }

    /// <summary>From now on values live in memory only; the reason is logged once and raised.</summary>
    protected void StopSaving(string reason)
    {
        if (SaveFailure is not null) return;
        SaveFailure = reason;
        Log.Error($"Progress is no longer saved: {reason}");
        SaveFailed?.Invoke(reason);
    }

    /// <summary>Makes the values durable before returning; a failure is thrown as an <see cref="IOException"/>.</summary>
    protected abstract void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries);

    /// <summary>Fills memory from what is already stored, without saving it again.</summary>
    protected void Remember(string key, PreferenceValue value) => values[key] = value;
}
