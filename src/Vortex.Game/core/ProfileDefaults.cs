using Vortex.Engine;

namespace Vortex.Game;

/// <summary>What an absent key means where it means more than the store's 0, 0.0 or "".</summary>
public static class ProfileDefaults
{
    /// <summary>The graphics quality setting; absent reads as "High" and is not written.</summary>
    public static string ReadQuality() =>
        PlayerPrefs.HasKey(ProfileKeys.Quality) ? PlayerPrefs.GetString(ProfileKeys.Quality) : ProfileValues.High;

    /// <summary>Writes <paramref name="initial"/> when the key is absent; returns what the key now holds.</summary>
    public static int Ensure(string key, int initial)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, initial);
        return PlayerPrefs.GetInt(key);
    }

    /// <inheritdoc cref="Ensure(string, int)"/>
    public static float Ensure(string key, float initial)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetFloat(key, initial);
        return PlayerPrefs.GetFloat(key);
    }

    /// <inheritdoc cref="Ensure(string, int)"/>
    public static string Ensure(string key, string initial)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetString(key, initial);
        return PlayerPrefs.GetString(key);
    }
}
