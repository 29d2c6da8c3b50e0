namespace Vortex.Engine;

/// <summary>
/// The persistent key-value store of the profile: ints, floats and strings under string keys.
/// Absent keys read as 0, 0.0 and "".
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    float GetFloat(string key);
    void SetFloat(string key, float value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Writes several values as one change: after a crash either all of them are stored or none.</summary>
    void SetAll(IEnumerable<KeyValuePair<string, PreferenceValue>> entries);
}
