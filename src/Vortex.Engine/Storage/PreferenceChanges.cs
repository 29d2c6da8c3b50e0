namespace Vortex.Engine;

/// <summary>
/// Values that belong together, gathered and then written as one change of the store. Reads through it see
/// the values already gathered, so a change can be computed step by step.
/// </summary>
public sealed class PreferenceChanges(IPreferenceStore store)
{
    readonly Dictionary<string, PreferenceValue> pending = new(StringComparer.Ordinal);

    public PreferenceChanges() : this(PlayerPrefs.Store) { }

    public int GetInt(string key) => pending.TryGetValue(key, out var v) ? (v.Kind == PreferenceKind.Int ? v.Int : 0) : store.GetInt(key);
    public float GetFloat(string key) => pending.TryGetValue(key, out var v) ? (v.Kind == PreferenceKind.Float ? v.Float : 0f) : store.GetFloat(key);
    public string GetString(string key) => pending.TryGetValue(key, out var v) ? (v.Kind == PreferenceKind.String ? v.String : "") : store.GetString(key);
    public bool HasKey(string key) => pending.ContainsKey(key) || store.HasKey(key);

    public PreferenceChanges SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public PreferenceChanges SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public PreferenceChanges SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public PreferenceChanges Set(string key, PreferenceValue value)
    {
        pending[key] = value;
        return this;
    }

    /// <summary>Writes everything gathered in one transaction and starts over empty.</summary>
    public void Commit()
    {
        if (pending.Count == 0) return;
        var entries = pending.ToList();
        pending.Clear();
        store.SetAll(entries);
    }
}
