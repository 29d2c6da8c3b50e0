using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Reads an index the profile keeps into a table of the scene (the catalogue, a paint table, a part list).
/// A profile from an older catalogue, or edited by hand, can hold one past the table's end: the screen then
/// falls back and says so in the log, and the stored value stays until the player chooses again.
/// </summary>
public static class StoredIndex
{
    public static int Read(string key, int count, int fallback)
    {
        int stored = PlayerPrefs.GetInt(key);
        if (stored >= 0 && stored < count) return stored;
        Log.Warning($"{key} holds {Plain.Number(stored)}, outside the {Plain.Number(count)} entries there are; using {Plain.Number(fallback)}");
        return fallback;
    }

    /// <summary>The stored index when the key exists, else <paramref name="absent"/>.</summary>
    public static int ReadIfStored(string key, int count, int absent) =>
        PlayerPrefs.HasKey(key) ? Read(key, count, absent) : absent;

    /// <summary>The car the player races with, as a scene may index its per-car tables by it.</summary>
    public static int SelectedCar(int carCount) => Read(ProfileKeys.SelectedIndex, carCount, 0);
}
