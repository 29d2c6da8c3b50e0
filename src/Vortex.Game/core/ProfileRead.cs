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

    /// <summary>
    /// An index into a table of <paramref name="count"/> entries; absent reads as 0, and so does one outside the
    /// table: the first entry is the one every profile owns (the starting car, the first rim and tire).
    /// </summary>
    public static int Index(string key, int count) => Index(key, count, 0);

    /// <summary>An index into a table of <paramref name="count"/> entries, or <paramref name="fallback"/> outside it.</summary>
    public static int Index(string key, int count, int fallback)
    {
        int stored = PlayerPrefs.GetInt(key);
        return stored >= 0 && stored < count ? stored : Refused(key, stored, 0, count - 1, fallback);
    }

    /// <summary>The stored index when the key exists, else <paramref name="absent"/>.</summary>
    public static int IndexIfStored(string key, int count, int absent) =>
        PlayerPrefs.HasKey(key) ? Index(key, count, absent) : absent;

    /// <summary>The car the player races with, as a scene may index its per-car tables by it.</summary>
    public static int SelectedCar(int carCount) => Index(ProfileKeys.SelectedIndex, carCount);

    /// <summary>A stored int kept within <paramref name="least"/>..<paramref name="most"/>.</summary>
    public static int Within(string key, int least, int most)
    {
        int stored = PlayerPrefs.GetInt(key);
        return stored >= least && stored <= most ? stored : Refused(key, stored, least, most, Math.Clamp(stored, least, most));
    }

    /// <summary>A new launch logs each bad value again.</summary>
    internal static void ForgetLogged()
    {
        lock (logged) logged.Clear();
    }

    static int Refused(string key, int stored, int least, int most, int used)
    {
        lock (logged)
            if (logged.Add((key, stored))) Log.Warning($"{key} holds {stored}, outside {least}..{most}; using {used}.");
        return used;
    }
}
