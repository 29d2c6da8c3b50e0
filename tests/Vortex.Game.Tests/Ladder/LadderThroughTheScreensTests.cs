using Vortex.Engine;
using Xunit.Abstractions;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// The whole ladder as a player meets it: every mission chosen in the menu, raced on the real road with
/// traffic, police and deliveries through the on-screen controls by the perfect-shift autoplay, and banked
/// with the result screen's continue, on the credits the earlier races paid (pickups included).
/// </summary>
public sealed class LadderThroughTheScreensTests(ITestOutputHelper output) : IDisposable
{
    public void Dispose()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }

    [Fact]
    public void Every_drag_mission_is_won_through_the_menu_the_race_and_the_result_screen()
    {
        var ladder = DragLadder.Load();
        var cars = CarCatalogue.Load();
        var career = new LadderCareer(cars);
        var losses = new List<string>();
        output.WriteLine("  # | mission             | kind     | tier | rival PR | car          | PR  | credits | result");
        for (int i = 0; i < ladder.Count; i++)
        {
            var mission = ladder[i];
            var choice = career.Prepare(mission) ?? career.Lend(mission);
            var run = LadderRun.Play(i, ladder, choice, career.Credits, seed: 200 + i);
            bool won = run.ExitCode == 0 && run.Frontier == i + 1;
            career.Bank(run.Credits);
            if (!won) losses.Add($"{i + 1} {mission.Title}");
            string kind = mission.Cop ? "police" : mission.Delivery ? "delivery" : "street";
            output.WriteLine($"{i + 1,3} | {mission.Title,-19} | {kind,-8} | {mission.Tier,4} | {mission.RequiredPR,8} | {cars[choice.Car].Name,-12} | {choice.Rating,3} | {run.Credits,7} | {(won ? "won" : "LOST")} ({run.Seconds:0} s)");
        }
        output.WriteLine(losses.Count == 0 ? "every mission won" : "lost: " + string.Join(", ", losses));
        Assert.Empty(losses);
    }
}
