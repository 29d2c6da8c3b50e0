using Vortex.Engine;
using Xunit.Abstractions;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// The whole ladder as a player meets it: every mission chosen in the menu, raced on the real road with
/// traffic, police and deliveries through the on-screen controls by the perfect-shift autoplay, and banked
/// with the result screen's continue, on the credits the earlier races paid (pickups included). Traffic
/// can still knock a perfect driver out, so a lost race is tried again, as a player would, a few times.
/// </summary>
public sealed class LadderThroughTheScreensTests(ITestOutputHelper output) : GameTest
{
    const int Tries = 3;

    [Fact]
    public void Every_drag_mission_is_won_through_the_menu_the_race_and_the_result_screen()
    {
        var ladder = DragLadder.Load();
        var cars = CarCatalogue.Load();
        var career = new LadderCareer(cars);
        var lostFirst = new List<string>();
        var neverWon = new List<string>();
        output.WriteLine("  # | mission             | kind     | tier | rival PR | car          | PR  | credits | tries");
        for (int i = 0; i < ladder.Count; i++)
        {
            var mission = ladder[i];
            var choice = career.Prepare(mission) ?? career.Lend(mission);
            int tries = 0;
            LadderRun.Outcome run;
            do run = LadderRun.Play(i, ladder, choice, career.Credits, seed: 200 + 100 * tries++ + i);
            while (!Won(run, i) && tries < Tries);
            career.Bank(run.Credits);
            if (tries > 1) lostFirst.Add($"{i + 1} {mission.Title}");
            if (!Won(run, i)) neverWon.Add($"{i + 1} {mission.Title}");
            string kind = mission.Cop ? "police" : mission.Delivery ? "delivery" : "street";
            output.WriteLine($"{i + 1,3} | {mission.Title,-19} | {kind,-8} | {mission.Tier,4} | {mission.RequiredPR,8} | {cars[choice.Car].Name,-12} | {choice.Rating,3} | {run.Credits,7} | {(Won(run, i) ? tries.ToString() : "never won")}");
        }
        output.WriteLine("lost at the first try: " + (lostFirst.Count == 0 ? "none" : string.Join(", ", lostFirst)));
        Assert.Empty(neverWon);
    }

    static bool Won(LadderRun.Outcome run, int mission) => run.ExitCode == 0 && run.Frontier == mission + 1;
}
