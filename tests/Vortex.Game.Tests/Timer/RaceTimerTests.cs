/*
 * Runs a RaceTimer in a headless host whose frames the tests step by hand, so the elapsed time is
 * known exactly. xUnit builds the class anew for each case: the constructor makes the timer and
 * its label, the case calls StartNow, Race advances the frames, and StopTimer comes before a
 * stored time is read. GameManager.GameType and PlayerPrefs are static, so a case sets them before
 * it starts the clock.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Timer;

/// <summary>The race clock: what it shows, what it keeps, and that only raced time counts.</summary>
public sealed class RaceTimerTests
{
    // 1/64 s frames add up exactly, so a whole number of them lands the clock on the intended time.
    const int Fps = 64;

    readonly HeadlessHost host = new();
    readonly RaceTimer timer;
    readonly Label label;

    public RaceTimerTests()
    {
        GameTest.FreshLaunch();
        var hud = new GameObject("Timer");
        label = hud.AddComponent<Label>();
        timer = hud.AddComponent<RaceTimer>();
        timer.myTimerLabel = label;
        // This frame passes before StartNow and must not count: its 15.6 ms would turn the 50 ms
        // case into 65.
        host.Step(1f / Fps);
    }

    void Race(double seconds)
    {
        // The cast drops the part frame: 9.95 s is 636.8 frames, so 636 full ones reach 9.9375 s
        // and the last step adds 0.0125 s.
        int frames = (int)(seconds * Fps);
        for (int i = 0; i < frames; i++) host.Step(1f / Fps);
        float rest = (float)(seconds - frames / (double)Fps);
        if (rest > 0f) host.Step(rest);
    }

    [Theory]
    [InlineData(65.5, "01:05:05", 65500)]
    [InlineData(9.95, "00:09:09", 9950)]
    [InlineData(125.3, "02:05:03", 125300)]
    [InlineData(0.05, "00:00:00", 50)]
    public void The_label_shows_minutes_seconds_and_tenths_and_the_clock_counts_milliseconds(double seconds, string shown, int milliseconds)
    {
        timer.StartNow();
        Race(seconds);

        Assert.Equal(shown, label.Text);
        Assert.Equal(milliseconds, timer.TimeMiliSec);
    }

    [Theory]
    [InlineData(GameTypes.Mission, 65_000, 70.0, 65_000)]
    [InlineData(GameTypes.Mission, 65_000, 60.0, 60_000)]
    [InlineData(GameTypes.Mission, 65_000, 65.0, 65_000)]
    [InlineData(GameTypes.Mission, null, 70.0, 70_000)]
    [InlineData(GameTypes.Multiplayer, 61_000, 62.0, 61_000)]
    [InlineData(GameTypes.Multiplayer, 61_000, 60.0, 60_000)]
    public void Mission_and_lobby_races_keep_the_best_time_and_an_equal_time_does_not_replace_it(
        string gameType, int? stored, double seconds, int kept)
    {
        GameManager.GameType = gameType;
        // A null leaves the key unset, so that case shows a first race being stored with no record
        // to beat.
        if (stored is int record) PlayerPrefs.SetInt(ProfileKeys.MissionTime, record);

        timer.StartNow();
        Race(seconds);
        timer.StopTimer();

        Assert.Equal(kept, PlayerPrefs.GetInt(ProfileKeys.MissionTime));
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.TrialTime));
    }

    [Theory]
    [InlineData(GameTypes.Drag, 9.0)]
    [InlineData(GameTypes.Drag, 90.0)]
    [InlineData(GameTypes.TimeTrial, 90.0)]
    [InlineData(GameTypes.Welcome, 9.0)]
    public void Every_other_race_always_replaces_the_latest_time(string gameType, double seconds)
    {
        GameManager.GameType = gameType;
        // 30 s lies between the 9 s and 90 s races, so both a faster and a slower time must
        // overwrite it.
        PlayerPrefs.SetInt(ProfileKeys.TrialTime, 30_000);

        timer.StartNow();
        Race(seconds);
        timer.StopTimer();

        Assert.Equal((int)(seconds * 1000), PlayerPrefs.GetInt(ProfileKeys.TrialTime));
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.MissionTime));
    }

    [Fact]
    public void A_paused_span_is_not_raced_the_stopped_label_keeps_its_text_and_a_restart_counts_from_zero()
    {
        timer.StartNow();
        Race(2.0);
        Time.TimeScale = 0f;
        // The host still steps 192 frames here, but at scale 0 none may reach the clock: the total
        // must be 3 s, not 6.
        Race(3.0);
        Time.TimeScale = 1f;
        Race(1.0);
        Assert.Equal("00:03:00", label.Text);
        Assert.Equal(3000, timer.TimeMiliSec);

        timer.StopTimer();
        Race(1.0);
        Assert.Equal("00:03:00", label.Text);

        timer.StartNow();
        Race(0.5);
        Assert.Equal("00:00:05", label.Text);
        Assert.Equal(500, timer.TimeMiliSec);
    }
}
