namespace Vortex.Engine;

/// <summary>The profile store the game reads and writes; the host installs the durable one at boot.</summary>
public static class PlayerPrefs
{
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();

    public static int GetInt(string key) => Store.GetInt(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key) => Store.GetFloat(key);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Writes several values as one change of the store.</summary>
    public static void SetAll(IEnumerable<KeyValuePair<string, PreferenceValue>> entries) => Store.SetAll(entries);

    /// <summary>Starts gathering values that must be written together.</summary>
    public static PreferenceChanges Changes() => new(Store);
}
