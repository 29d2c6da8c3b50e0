using System.Diagnostics;
using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>The first process on a profile holds it; a second game or an import is turned away and changes nothing.</summary>
public sealed class OneGamePerProfileTests : IDisposable
{
    readonly TempFolder folder = new();
    string ProfilePath => folder.File("profile.db");

    public void Dispose() => folder.Dispose();

    /// <summary>A game left running on the profile, once it holds it.</summary>
    Process RunningGame()
    {
        var game = VortexProcess.Start(["--headless", "--exit-after", "3000", "--profile", ProfilePath]);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!Holds(game.Id))
        {
            Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "the game never took the profile");
            Thread.Sleep(50);
        }
        return game;
    }

    // Held, and the profile file is there: the lock is taken before the file is opened.
    bool Holds(int pid)
    {
        try { return File.ReadAllText(ProfilePath + ".lock").Trim() == pid.ToString() && File.Exists(ProfilePath); }
        catch (IOException) { return false; }
    }

    [Theory]
    [InlineData("a second game", new[] { "--headless", "--exit-after", "0.2" })]
    [InlineData("an import", new[] { "profile", "import", "IMPORT" })]
    public void A_second_process_is_told_which_process_holds_the_profile_and_changes_nothing(string what, string[] args)
    {
        File.WriteAllText(folder.File("in.json"), """{"Credits": {"int": 99999}}""");
        using var game = RunningGame();
        try
        {
            var before = SqlitePreferenceStore.ReadOnly(ProfilePath);
            var (exitCode, _, error) = VortexProcess.Run([.. args.Select(a => a == "IMPORT" ? folder.File("in.json") : a), "--profile", ProfilePath]);

            Assert.True(exitCode == 1, $"{what}: {error}");
            Assert.Contains($"in use by process {game.Id}", error);
            Assert.Equal(before, SqlitePreferenceStore.ReadOnly(ProfilePath));
            var (exported, json, _) = VortexProcess.Run("profile", "export", "--profile", ProfilePath);
            Assert.Equal(0, exported);
            Assert.DoesNotContain("99999", json);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        // The kernel let go of the lock with the killed process: the profile is free again.
        Assert.Equal(0, VortexProcess.Run("profile", "import", folder.File("in.json"), "--profile", ProfilePath).ExitCode);
    }

    [Fact]
    public void Two_ladder_runs_started_together_pay_each_race_once()
    {
        using var first = VortexProcess.Start(["--headless", "--autoplay", "ladder", "--profile", ProfilePath]);
        using var second = VortexProcess.Start(["--headless", "--autoplay", "ladder", "--profile", ProfilePath]);
        var runs = new[] { first, second }.Select(p => (Out: p.StandardOutput.ReadToEndAsync(), Error: p.StandardError.ReadToEndAsync(), Process: p)).ToList();
        foreach (var run in runs) run.Process.WaitForExit();

        // On a loaded machine the first may be done before the second starts; then both race, one after the other.
        var raced = runs.Where(r => !r.Error.Result.Contains("is in use by process")).ToList();
        Assert.All(runs.Except(raced), r => Assert.Equal(1, r.Process.ExitCode));
        Assert.NotEmpty(raced);
        var moves = raced.Select(r => System.Text.RegularExpressions.Regex.Match(r.Out.Result, @"credits (\d+) -> (\d+), frontier (\d+) -> (\d+)"))
            .Select(m => (From: int.Parse(m.Groups[1].Value), To: int.Parse(m.Groups[2].Value), Frontier: int.Parse(m.Groups[4].Value)))
            .OrderBy(m => m.From).ToList();
        for (int i = 1; i < moves.Count; i++) Assert.Equal(moves[i - 1].To, moves[i].From);
        var profile = SqlitePreferenceStore.ReadOnly(ProfilePath);
        Assert.Equal((0, moves[^1].To, moves[^1].Frontier), (moves[0].From, profile[ProfileKeys.Credits].Int, profile[ProfileKeys.DragCurrentMission].Int));
    }
}
