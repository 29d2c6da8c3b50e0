using Vortex.Engine;

namespace Vortex.Game.Tests.Finish;

/// <summary>The finish card's time slip shows the player's run, switches units through the profile and raises the record banner.</summary>
public sealed class TimeSlipCardTests : GameTest
{
    static string You(TimeSlipBoard board, string line) => board.PlayerCells[Array.FindIndex(TimeSlipBoard.Lines, l => l.Caption == line)].Text;

    [Fact]
    public void After_a_mission_race_the_slip_shows_the_run_switches_to_mph_and_banners_the_first_record()
    {
        var host = new HeadlessHost(seed: 3);
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = "drag-perfect", Seed = 3 });
        GameManager.MissionName = "DragFirstLight";
        host.Run(null);

        var slip = GameObject.FindWithTag("Player")!.GetComponent<SlipRecorder>()!.Slip;
        var board = GameObject.FindObjectOfType<TimeSlipBoard>()!;
        Assert.Equal(SlipFormat.Seconds(slip.Elapsed), You(board, "1/4 MILE"));
        Assert.Equal(SlipFormat.Speed(slip.Trap, mph: false), You(board, "TRAP SPEED"));
        Assert.True(board.Banner!.ActiveSelf);
        Assert.Equal(slip.Elapsed!.Value, DragRecords.BestTime("DragFirstLight")!.Value, 3);

        board.ToggleUnit();
        Assert.Equal(1, PlayerPrefs.GetInt(SlipFormat.UnitKey));
        Assert.Equal((slip.Trap!.Value * 2.2369363f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), You(board, "TRAP SPEED"));
        Assert.EndsWith("mph", board.BannerText!.Text);
    }
}
