/*
 * Walks the ladder once, first mission to last, with a single LadderCareer, so what one race costs
 * or pays carries into the next. For each mission the career prepares a car, QuarterMile races it,
 * and the reward is paid after a win. Failures are gathered in a list instead of being asserted at
 * once, so one run prints the full table and the list before the closing assertion.
 */
using Vortex.Engine;
using Xunit.Abstractions;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// The ladder is winnable: a perfect-shift player walks all 49 drag missions in order on their rewards
/// alone, in a car of each mission's tier bought and upgraded as the credits allow, and wins every race.
/// </summary>
public sealed class LadderBalanceTests(ITestOutputHelper output) : GameTest
{
    [Fact]
    public void A_perfect_shift_player_wins_every_drag_mission_on_the_rewards_alone()
    {
        var ladder = DragLadder.Load();
        var cars = CarCatalogue.Load();
        var career = new LadderCareer(cars);
        var problems = new List<string>();
        output.WriteLine("  # | tier | rival PR | car          | PR  | lv | spent  | credits | player  | rival   | result");
        for (int i = 0; i < ladder.Count; i++)
        {
            var mission = ladder[i];
            int before = career.Credits;
            var choice = career.Prepare(mission);
            if (choice is null)
            {
                // The test has already failed here, but a lent car keeps the walk going so that
                // later missions are still raced and printed.
                problems.Add($"{i + 1} {mission.Title}: {before} credits buy no tier {mission.Tier} car");
                choice = career.Lend(mission);
            }
            else if (choice.Rating < mission.RequiredPR)
                problems.Add($"{i + 1} {mission.Title}: {before} credits reach only PR {choice.Rating} of {mission.RequiredPR}");

            var result = QuarterMile.Race(mission, choice.Car, choice.Rating, LadderCareer.Split(choice.Levels), seed: 100 + i);
            if (result.Won) career.Win(mission);
            else problems.Add($"{i + 1} {mission.Title}: lost, {result.Player:0.00} s against {result.Rival:0.00} s");
            // The spent column undoes the reward: 1000 credits before, 300 spent and 700 won leave
            // 1400, and 1000 - 1400 + 700 gives 300 back.
            output.WriteLine($"{i + 1,3} | {mission.Tier,4} | {mission.RequiredPR,8} | {cars[choice.Car].Name,-12} | {choice.Rating,3} | {choice.Levels,2} | {before - career.Credits + (result.Won ? mission.Reward : 0),6} | {career.Credits,7} | {result.Player,6:0.00} s | {result.Rival,6:0.00} s | {(result.Won ? "won" : "LOST")}");
        }
        foreach (var problem in problems) output.WriteLine(problem);
        Assert.Empty(problems);
    }
}
