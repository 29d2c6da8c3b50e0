using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Each drag mission's best elapsed time and best trap speed, kept in the profile under keys of the game's
/// own: mission names are profile keys themselves, so the records carry a prefix with a colon, which no name
/// of the ladder or the catalogue holds. A value no run could have set (a time of zero or less, a speed that
/// is not a positive number) counts as no record.
/// </summary>
public static class DragRecords
{
    public static string TimeKey(string mission) => "DragBestTime:" + mission;
    public static string TrapKey(string mission) => "DragBestTrap:" + mission;

    /// <summary>The best elapsed time in seconds, to the millisecond it was kept at.</summary>
    public static double? BestTime(string mission)
    {
        string key = TimeKey(mission);
        return PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key) is > 0 and var ms ? ms / 1000.0 : null;
    }

    /// <summary>The best trap speed in m/s.</summary>
    public static float? BestTrap(string mission)
    {
        string key = TrapKey(mission);
        return PlayerPrefs.HasKey(key) && PlayerPrefs.GetFloat(key) is var speed && float.IsFinite(speed) && speed > 0 ? speed : null;
    }

    /// <summary>"best 12.840 s" for the mission details, or "" before the first finished run.</summary>
    public static string Describe(string? mission) =>
        mission is { Length: > 0 } && BestTime(mission) is { } best ? "best " + best.ToString("0.000", CultureInfo.InvariantCulture) + " s" : "";

    /// <summary>
    /// Keeps what <paramref name="slip"/> beat of <paramref name="mission"/>'s records, both in one change of the
    /// profile. A free race (no mission) and a run that never reached the line keep nothing.
    /// </summary>
    public static RecordsBeaten Keep(string? mission, TimeSlip slip)
    {
        if (mission is not { Length: > 0 } || slip.Elapsed is not { } elapsed || slip.Trap is not { } trap) return default;
        var (oldTime, oldTrap) = (BestTime(mission), BestTrap(mission));
        int ms = (int)Math.Round(elapsed * 1000);
        bool time = oldTime is not { } was || ms < (int)Math.Round(was * 1000);
        bool faster = oldTrap is not { } before || trap > before;
        var changes = PlayerPrefs.Changes();
        if (time) changes.SetInt(TimeKey(mission), ms);
        if (faster) changes.SetFloat(TrapKey(mission), trap);
        changes.Commit();
        return new RecordsBeaten(time, faster, oldTime, oldTrap);
    }
}
