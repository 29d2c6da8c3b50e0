using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Reads of stored values that content or arithmetic can only take within bounds. A value outside them is
/// used as the nearest sound one and logged once per key and value; the stored value stays until the player
/// changes it, so nothing is lost if the content grows to fit it again.
/// </summary>
public static class ProfileRead
{
    static readonly HashSet<(string, int)> logged = new();

    /// <summary>An index into a table of <paramref name="count"/> entries; absent reads as 0.</summary>
    public static int Index(string key, int count) => Within(key, PlayerPrefs.GetInt(key), 0, Math.Max(0, count - 1));

    /// <summary>A stored int kept within <paramref name="least"/>..<paramref name="most"/>.</summary>
    public static int Within(string key, int least, int most) => Within(key, PlayerPrefs.GetInt(key), least, most);

    static int Within(string key, int stored, int least, int most)
    {
        if (stored >= least && stored <= most) return stored;
        int used = Math.Clamp(stored, least, most);
        lock (logged)
            if (logged.Add((key, stored))) Log.Warning($"Profile key '{key}' holds {stored}, outside {least}..{most}; using {used}.");
        return used;
    }
}
