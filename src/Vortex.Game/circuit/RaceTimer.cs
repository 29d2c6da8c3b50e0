using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The race clock of drag and circuit races. It counts scaled time, so a paused span is not raced,
/// shows minutes, seconds and tenths, and on stopping keeps the time in milliseconds: the best time of
/// mission and lobby races, the latest time of every other race.
/// </summary>
public class RaceTimer : Behaviour
{
    public float timecount;
    // The clock subtracts from the run's whole scaled time; doubles keep the milliseconds exact late in a session.
    double starttime;
    public bool start;
    public int TimeMiliSec;
    public Label? myTimerLabel;
    /// <summary>The scaled time the clock was last started at.</summary>
    public double StartedAt => starttime;
    // The clock as last shown, in tenths of a second; the label is written only when that changes.
    int shownTenths = -1;

    public virtual void StartNow()
    {
        start = true;
        starttime = Time.ScaledTimeAsDouble;
    }

    /// <summary>Stops the clock; the label keeps the last text it showed, which callers copy as the race time.</summary>
    public virtual void StopTimer()
    {
        start = false;
        if (GameManager.GameType is GameTypes.Mission or GameTypes.Multiplayer) KeepBestTime();
        else PlayerPrefs.SetInt(ProfileKeys.TrialTime, TimeMiliSec);
    }

    // Lower is better; an equal time does not replace the record.
    void KeepBestTime()
    {
        if (PlayerPrefs.HasKey(ProfileKeys.MissionTime) && TimeMiliSec >= PlayerPrefs.GetInt(ProfileKeys.MissionTime)) return;
        PlayerPrefs.SetInt(ProfileKeys.MissionTime, TimeMiliSec);
    }

    protected override void Update()
    {
        if (!start) return;
        double t = Time.ScaledTimeAsDouble - starttime;
        timecount = (float)t;
        TimeMiliSec = (int)(t * 1000);
        if (myTimerLabel is not null) Show(t);
    }

    /// <summary>"mm:ss:tt" where the last pair is tenths, so it runs 00 to 09; hundredths are never shown.</summary>
    void Show(double seconds)
    {
        int minutes = (int)Math.Floor(seconds / 60);
        int wholeSeconds = (int)(seconds % 60);
        int tenths = (int)(seconds * 10 % 10);
        int shown = (minutes * 60 + wholeSeconds) * 10 + tenths;
        if (shown == shownTenths) return;
        shownTenths = shown;
        Span<char> clock = stackalloc char[24];
        int length = TwoDigits(clock, minutes);
        clock[length++] = ':';
        length += TwoDigits(clock[length..], wholeSeconds);
        clock[length++] = ':';
        length += TwoDigits(clock[length..], tenths);
        myTimerLabel!.SetText(clock[..length]);
    }

    // Formatting each number on its own, not through an interpolated string, keeps even unoptimised code from boxing them.
    static int TwoDigits(Span<char> into, int value)
    {
        value.TryFormat(into, out int written, "00", CultureInfo.InvariantCulture);
        return written;
    }
}
