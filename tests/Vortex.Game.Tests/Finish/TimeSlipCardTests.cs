/*
 * Plays whole races headless with a scripted player and a fixed seed, then compares the finish
 * card with the data recorded during the run. Boot sets up the game on an empty store, Run plays
 * it to its end, and the board is then looked up in the scene that remains. Expected values come
 * from the slip or the telemetry, so the tests check the display and not particular times.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Finish;

/// <summary>The finish card's time slip shows the player's run, switches units through the profile and raises the record banner.</summary>
public sealed class TimeSlipCardTests : GameTest
{
    /// <summary>
    /// PlayerCells runs parallel to Lines, so a caption's index finds its cell. An unknown caption
    /// gives -1 and the indexing throws.
    /// </summary>
    static string You(TimeSlipBoard board, string line) => board.PlayerCells[Array.FindIndex(TimeSlipBoard.Lines, l => l.Caption == line)].Text;

    [Fact]
    public void After_a_mission_race_the_slip_shows_the_run_switches_to_mph_and_banners_the_first_record()
    {
        var host = new HeadlessHost(seed: 3);
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = "drag-perfect", Seed = 3 });
        // The record is filed under this name, which the record check below uses to read it back.
        GameManager.MissionName = "DragFirstLight";
        host.Run(null);

        var slip = GameObject.FindWithTag("Player")!.GetComponent<SlipRecorder>()!.Slip;
        var board = GameObject.FindObjectOfType<TimeSlipBoard>()!;
        Assert.Equal(SlipFormat.Seconds(slip.Elapsed), You(board, "1/4 MILE"));
        Assert.Equal(SlipFormat.Speed(slip.Trap, mph: false), You(board, "TRAP SPEED"));
        // The store began empty, so this first run is a record whatever its time.
        Assert.True(board.Banner!.ActiveSelf);
        Assert.Equal(slip.Elapsed!.Value, DragRecords.BestTime("DragFirstLight")!.Value, 3);

        board.ToggleUnit();
        Assert.Equal(1, PlayerPrefs.GetInt(SlipFormat.UnitKey));
        // The factor turns metres per second into miles per hour, so a trap of 50 would read
        // 111.8.
        Assert.Equal((slip.Trap!.Value * 2.2369363f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), You(board, "TRAP SPEED"));
        Assert.EndsWith("mph", board.BannerText!.Text);
    }

    [Fact]
    public void The_chart_marks_the_launch_and_every_shift_at_its_time_in_the_colour_of_its_judgement()
    {
        var host = new HeadlessHost(seed: 3);
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = "drag-sloppy", Seed = 3 });
        host.Run(null);

        var board = GameObject.FindObjectOfType<TimeSlipBoard>()!;
        var telemetry = board.Telemetry!;
        board.ToggleView();

        Assert.False(board.TableParts[0].ActiveSelf);
        var shifts = telemetry.Events.Where(e => e.Kind == RunEventKind.Shift).ToList();
        Assert.Equal(4, shifts.Count);
        // The sloppy player launches in the zone and shifts late every time.
        Assert.Equal(ShiftZones.Perfect, telemetry.Events[0].Judgement);
        Assert.All(shifts, shift => Assert.Equal(ShiftZones.Late, shift.Judgement));
        // The chart's time axis spans the run's elapsed time, so the marks are placed in
        // proportion to it.
        double span = board.Player!.Slip.Elapsed!.Value;
        var gauge = board.ChartArea!.Transform.Find("Gauge")!;
        for (int i = 0; i < shifts.Count; i++)
        {
            var mark = gauge.Find($"Shift {i + 1}")!.GameObject;
            // A mark sits one unit left of its time's position, so that unit is added back before
            // comparing.
            float x = mark.GetComponent<RectTransform>()!.AnchoredPosition.X + 1;
            Assert.Equal(TelemetryChart.X(shifts[i].Time, span, board.ChartSize.X), x, 0.01f);
            Assert.Equal(TelemetryChart.JudgementColor(ShiftZones.Late), mark.GetComponent<Image>()!.Color);
        }
        Assert.Contains(telemetry.Events, e => e.Kind == RunEventKind.Nitro && e.Time > shifts[^1].Time);
    }
}
