using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>
/// A first launch that races the first ladder mission, killed the moment its N-th write to the profile has
/// landed, for every N up to the run's last write. Whatever the kill left must be a state a player could have
/// reached, and the next launch must end with the race's reward paid exactly once or not at all.
/// </summary>
public sealed class KillAtEveryWriteTests : IDisposable
{
    const int Killed = 137;
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly string[] Ladder = ["--headless", "--autoplay", "ladder", "--seed", "5"];

    (int ExitCode, IReadOnlyDictionary<string, PreferenceValue> Profile) Run(string profile, int killAfterWrite)
    {
        var environment = new Dictionary<string, string> { [SqlitePreferenceStore.KillAfterWriteVariable] = killAfterWrite.ToString() };
        var (exitCode, _, error) = VortexProcess.Run([.. Ladder, "--profile", profile], environment);
        Assert.True(exitCode is 0 or Killed, error);
        return (exitCode, SqlitePreferenceStore.ReadOnly(profile));
    }

    [Fact]
    public void Every_state_a_kill_leaves_is_one_a_player_could_reach_and_the_next_launch_pays_once()
    {
        var reference = Run(folder.File("reference.db"), killAfterWrite: 0);
        Assert.Equal(0, reference.ExitCode);
        int reward = reference.Profile[ProfileKeys.Credits].Int, xp = reference.Profile[ProfileKeys.TotalPoints].Int;
        Assert.True(reward > 0 && xp > 0);

        int writes = 0;
        var outcomes = new List<string>();
        for (int n = 1; ; n++)
        {
            string profile = folder.File($"killed-{n}.db");
            var (exitCode, left) = Run(profile, n);
            if (exitCode == 0) break;
            writes = n;
            string state = Reachable(left, reward, xp);

            var (relaunch, _, error) = VortexProcess.Run("--headless", "--exit-after", "0.2", "--profile", profile);
            Assert.True(relaunch == 0, error);
            var after = SqlitePreferenceStore.ReadOnly(profile);
            bool finished = state != "before the finish";
            Assert.Equal((finished ? reward : 0, finished ? xp : 0, finished ? 1 : 0),
                (Int(after, ProfileKeys.Credits), Int(after, ProfileKeys.TotalPoints), Int(after, ProfileKeys.DragCurrentMission)));
            outcomes.Add(state);
        }
        Assert.True(writes >= 5, $"the run made only {writes} writes");
        Assert.Contains("before the finish", outcomes);
        Assert.Contains("banked", outcomes);
    }

    /// <summary>Names the state the profile is in, failing if no player could have left it so.</summary>
    static string Reachable(IReadOnlyDictionary<string, PreferenceValue> profile, int reward, int xp)
    {
        // First-launch seeding lands whole: every car has its tier beside its rating, or none has either.
        var ratings = profile.Keys.Where(k => k.EndsWith("CarPR")).ToList();
        Assert.All(ratings, k => Assert.True(profile.ContainsKey(k[..^"CarPR".Length] + "Tier"), $"{k} has no tier"));
        Assert.True(ratings.Count is 0 || ratings.Count == CarCatalogue.Shared.Count);
        if (profile.ContainsKey(ProfileKeys.DataSavedNew)) Assert.True(profile.ContainsKey(ProfileKeys.PlayerName));

        int credits = Int(profile, ProfileKeys.Credits), total = Int(profile, ProfileKeys.TotalPoints);
        int frontier = Int(profile, ProfileKeys.DragCurrentMission), stage = Int(profile, ProfileKeys.HandOverStage);
        bool won = profile.TryGetValue(DragLadder.Shared[0].Name, out var flag) && flag.String == ProfileValues.Win;
        Assert.Contains(credits, new[] { 0, reward });
        Assert.Contains(total, new[] { 0, xp });
        // The wallet, the frontier and the mission's flag move together, and only after the XP is counted.
        Assert.Equal(credits == reward, frontier == 1);
        Assert.Equal(credits == reward, won);
        if (credits == reward) Assert.Equal((xp, 0), (total, stage));
        if (total == xp && credits == 0) Assert.InRange(stage, RaceHandOver.PointsCounted, RaceHandOver.BarFilled);
        return credits == reward ? "banked" : stage >= RaceHandOver.Finished ? "finished, not banked" : "before the finish";
    }

    static int Int(IReadOnlyDictionary<string, PreferenceValue> profile, string key) => profile.TryGetValue(key, out var v) ? v.Int : 0;
}
