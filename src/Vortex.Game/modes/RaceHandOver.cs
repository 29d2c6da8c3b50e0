using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A race's outcome on its way from the finish line into the lifetime XP, the rank bar, the wallet and the
/// ladder, handed over exactly once. Each step is one change of the profile together with the stage it
/// reached (the game's own key "RaceHandOver", beside which race it was), so whatever stops the game between
/// two steps — quitting on the results screen, a crash, a restart — the next step, or the next launch,
/// carries on from there: no win is lost and no XP is counted twice.
/// </summary>
public static class RaceHandOver
{
    /// <summary>The result is stored and counted nowhere yet.</summary>
    public const int Finished = 1;
    /// <summary>The race's XP is in the lifetime total.</summary>
    public const int PointsCounted = 2;
    /// <summary>The race's XP is in the rank bar; the credits and the ladder step are left.</summary>
    public const int BarFilled = 3;
    const int Settled = 0;

    /// <summary>
    /// How far the last race's hand-over has gone; a profile from before the hand-over was recorded, or one
    /// with a stage no step writes, counts as a race just finished.
    /// </summary>
    public static int Stage
    {
        get
        {
            if (!PlayerPrefs.HasKey(ProfileKeys.HandOverStage)) return Finished;
            int stage = PlayerPrefs.GetInt(ProfileKeys.HandOverStage);
            return stage is Settled or Finished or PointsCounted or BarFilled ? stage : Finished;
        }
    }

    /// <summary>True while a finished race still has steps left.</summary>
    public static bool Pending => PlayerPrefs.GetInt(ProfileKeys.HandOverStage) != Settled;

    /// <summary>
    /// The finish line's result, with which race it was, in one change. An earlier race whose results screen
    /// already took its XP (a race restarted from there some other way than "RACE AGAIN") is settled first,
    /// in the same change, so its win is not overwritten.
    /// </summary>
    public static void Finish(bool won, string time, int points) =>
        (Stage > Finished && Pending ? SettleInto(PlayerPrefs.Changes(), RankBar.FirstBar) : PlayerPrefs.Changes())
        .SetString(ProfileKeys.WinStatus, won ? ProfileValues.Win : ProfileValues.Failed)
        .SetString(ProfileKeys.CurrentTime, time)
        .SetInt(ProfileKeys.CurrentPoints, points)
        .SetInt(ProfileKeys.HandOverStage, Finished)
        .SetString(ProfileKeys.HandOverGameType, GameManager.GameType)
        .SetString(ProfileKeys.HandOverMission, GameManager.MissionName ?? "")
        .SetInt(ProfileKeys.HandOverIndex, GameManager.MissionIndex)
        .Commit();

    /// <summary>The race's XP as the results screen pours it; none once the bar has it.</summary>
    public static int PointsToPour => Stage == BarFilled ? 0 : Math.Max(0, PlayerPrefs.GetInt(ProfileKeys.CurrentPoints));

    /// <summary>Adds the race's XP to the lifetime total unless it is there already; returns the total.</summary>
    public static int CountPoints()
    {
        var change = PlayerPrefs.Changes();
        if (Stage == Finished) CountPoints(change);
        change.Commit();
        return PlayerPrefs.GetInt(ProfileKeys.TotalPoints);
    }

    /// <summary>Stores the bar the race's XP was poured into, unless a bar was stored for this race already.</summary>
    public static void FillBar(RankBar bar)
    {
        if (Stage != PointsCounted) return;
        var change = PlayerPrefs.Changes();
        bar.WriteTo(change);
        change.SetInt(ProfileKeys.HandOverStage, BarFilled).Commit();
    }

    /// <summary>
    /// Finishes every step still left in one change: the XP into the total and the bar, then after a win the
    /// credits into the wallet and the ladder's step; the race keys are cleared. <paramref name="firstBar"/> is
    /// the first rank's bar size for a profile that has none yet.
    /// </summary>
    public static void Settle(int firstBar = RankBar.FirstBar) => SettleInto(PlayerPrefs.Changes(), firstBar).Commit();

    /// <summary>
    /// Settles the finished race before it is run again, and stakes the mission's reward again as choosing it
    /// in the menu would: the win just banked emptied "CurrentMoney".
    /// </summary>
    public static void SettleForRestart(DragLadder ladder)
    {
        string mission = StoredOr(ProfileKeys.HandOverMission, GameManager.MissionName ?? "");
        var change = SettleInto(PlayerPrefs.Changes(), RankBar.FirstBar);
        if (ladder.Missions.FirstOrDefault(m => m.Name == mission) is { } entry) change.SetInt(ProfileKeys.CurrentMoney, entry.Reward);
        change.Commit();
    }

    /// <summary>A launch finishes what a race left when the game stopped on its results screen or crashed.</summary>
    public static void SettleAtLaunch()
    {
        if (!Pending) return;
        Log.Info($"Finishing the hand-over of the last race ({PlayerPrefs.GetString(ProfileKeys.HandOverMission)}, stage {Stage}).");
        Settle();
    }

    static PreferenceChanges SettleInto(PreferenceChanges change, int firstBar)
    {
        int stage = Stage;
        if (stage == Finished) CountPoints(change);
        if (stage is Finished or PointsCounted)
            RankBar.Read(change, firstBar).Pour(Math.Max(0, change.GetInt(ProfileKeys.CurrentPoints)), out _).WriteTo(change);
        change.SetInt(ProfileKeys.CurrentPoints, 0).SetString(ProfileKeys.CurrentTime, "");
        if (change.GetString(ProfileKeys.WinStatus) == ProfileValues.Win) Bank(change);
        return change.SetInt(ProfileKeys.HandOverStage, Settled);
    }

    static void CountPoints(PreferenceChanges change) => change
        .SetInt(ProfileKeys.TotalPoints, Counter.Add(change.GetInt(ProfileKeys.TotalPoints), Math.Max(0, change.GetInt(ProfileKeys.CurrentPoints))))
        .SetInt(ProfileKeys.HandOverStage, PointsCounted);

    static void Bank(PreferenceChanges change)
    {
        int earned = Math.Max(0, change.GetInt(ProfileKeys.CurrentMoney));
        change.SetInt(ProfileKeys.CurrentMoney, 0)
            .SetInt(ProfileKeys.Credits, Counter.Add(change.GetInt(ProfileKeys.Credits), earned))
            .SetString(ProfileKeys.WinStatus, "");
        string gameType = StoredOr(ProfileKeys.HandOverGameType, GameManager.GameType);
        string mission = StoredOr(ProfileKeys.HandOverMission, GameManager.MissionName ?? "");
        int index = PlayerPrefs.HasKey(ProfileKeys.HandOverIndex) && Pending ? PlayerPrefs.GetInt(ProfileKeys.HandOverIndex) : GameManager.MissionIndex;
        if (gameType == GameTypes.Mission) Advance(change, ProfileKeys.CurrentMission, mission, index);
        if (gameType == GameTypes.Drag) Advance(change, ProfileKeys.DragCurrentMission, mission, index);
    }

    /// <summary>
    /// Only winning the ladder's current mission moves its frontier; a replay changes nothing. A race started
    /// without choosing a mission has no win flag to set and moves nothing either.
    /// </summary>
    static void Advance(PreferenceChanges change, string frontierKey, string mission, int index)
    {
        if (mission.Length == 0) return;
        int frontier = Math.Max(0, change.GetInt(frontierKey));
        if (index < frontier) return;
        change.SetInt(frontierKey, Counter.Add(frontier, 1)).SetString(ProfileKeys.MissionWin(mission), ProfileValues.Win);
    }

    // The race recorded at its finish wins over the menu's choice, which a launch has forgotten.
    static string StoredOr(string key, string fallback) => Pending && PlayerPrefs.HasKey(key) ? PlayerPrefs.GetString(key) : fallback;
}
