/*
 * Races the opponent over a quarter mile at each difficulty, once against a weaker and once
 * against a stronger rating, and compares the times. The test method collects six results from
 * Race, prints them as a table and only then asserts, so the figures are there to read when a
 * check fails. Race builds a new host and reloads the scene for each run, so no run inherits the
 * state of the one before.
 */
using Vortex.Engine;
using Vortex.Game.Tests.Start;
using Xunit.Abstractions;

namespace Vortex.Game.Tests.AI;

/// <summary>
/// Quarter miles on the real DragCity scene: the scripted racer shifts the player's car perfectly, the
/// opponent shifts by its odds, both are launched in the same frame as the start sequence does.
/// </summary>
public sealed class OpponentRaceTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// Distance along the spline that counts as the finish, and the frame rate of every run; times
    /// are therefore only as fine as one frame, 1/60 s.
    /// </summary>
    const float QuarterMile = 402f, Fps = 60f;

    /// <summary>
    /// A null time means that the car did not cover the distance before the time limit.
    /// </summary>
    sealed record Result(string Difficulty, bool PlayerAtLeastAsStrong, double? Player, double? Opponent, int OpponentGear);

    [Fact]
    public void Against_each_difficulty_neither_boss_nor_medium_is_slower_than_easy_and_everyone_finishes()
    {
        var results = new List<Result>();
        foreach (bool playerStronger in new[] { true, false })
            foreach (var difficulty in new[] { "Easy", "Medium", "Boss" })
                results.Add(Race(difficulty, playerStronger));

        output.WriteLine("difficulty | player PR >= rival's | player 402 m | rival 402 m | rival gear | first");
        foreach (var r in results)
            output.WriteLine($"{r.Difficulty,-10} | {r.PlayerAtLeastAsStrong,-20} | {r.Player,10:0.00} s | {r.Opponent,9:0.00} s | {r.OpponentGear,10} | {(r.Player < r.Opponent ? "player" : "rival")}");

        // Comes before the comparisons because they unwrap the opponent's time, which is null for
        // a car that did not finish.
        Assert.All(results, r => Assert.True(r.Player is not null && r.Opponent is not null, $"{r} did not finish in 45 s"));
        foreach (bool playerStronger in new[] { true, false })
        {
            // Within one strength each difficulty occurs once, so it can serve as the dictionary
            // key.
            var times = results.Where(r => r.PlayerAtLeastAsStrong == playerStronger).ToDictionary(r => r.Difficulty, r => r.Opponent!.Value);
            Assert.True(times["Boss"] <= times["Easy"], $"boss {times["Boss"]:0.00} s, easy {times["Easy"]:0.00} s");
            Assert.True(times["Medium"] <= times["Easy"], $"medium {times["Medium"]:0.00} s, easy {times["Easy"]:0.00} s");
        }
    }

    Result Race(string difficulty, bool playerStronger)
    {
        // The same seed for every race makes the opponent's draws repeatable and leaves difficulty
        // and rating as the differences between runs.
        var host = new HeadlessHost(seed: 7);
        GameTest.FreshLaunch();
        GameScenes.RegisterAll();
        // A rival rating of 0 cannot exceed the player's, while stock plus one leaves the player
        // one point short; isWin confirms the outcome below.
        GameManager.EnemyPR = playerStronger ? 0 : CarCatalogue.Shared[0].StockPR + 1;
        SceneManager.LoadSceneNow(DragCityScene.Name);
        AfterTheIntro.Stage();

        var player = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        var rival = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;
        var meter = GameObject.FindObjectOfType<MeterScript>()!;
        // The comparisons set exactly one flag, replacing the difficulty the scene gave the rival.
        rival.isEasy = difficulty == "Easy";
        rival.isMedium = difficulty == "Medium";
        rival.isBoss = difficulty == "Boss";
        player.GameObject.AddComponent<DragAutoplay>();
        host.RunFor(4.0, Fps);
        Assert.Equal(playerStronger, rival.isWin);

        // The messages a start sequence would send go out with no frame between them, so neither
        // car gets a head start.
        meter.GameObject.SendMessage("StarterLaunched");
        player.GameObject.SendMessage("EnableControls");
        rival.GameObject.SendMessage("EnableControls");
        double launchedAt = Time.ScaledTimeAsDouble;
        // Starting points are read after the four settling seconds, so each car is timed over its
        // own 402 m wherever it stands.
        float playerFrom = Distance(player.follower), rivalFrom = Distance(rival.follower);
        double? playerTime = null, rivalTime = null;
        host.RunUntil(() =>
        {
            double now = Time.ScaledTimeAsDouble - launchedAt;
            // The null test keeps the first crossing; without it each later frame would overwrite
            // the time.
            if (playerTime is null && Distance(player.follower) - playerFrom >= QuarterMile) playerTime = now;
            if (rivalTime is null && Distance(rival.follower) - rivalFrom >= QuarterMile) rivalTime = now;
            return playerTime is not null && rivalTime is not null;
        }, 45.0, Fps);
        return new Result(difficulty, playerStronger, playerTime, rivalTime, rival.currentgear);
    }

    /// <summary>
    /// Percent is a share of the spline, so it is turned into a length before it can be compared
    /// with metres; the follower must already have a spline.
    /// </summary>
    static float Distance(SplineFollower follower) => (float)follower.Spline!.PercentToDistance(follower.Percent);
}
