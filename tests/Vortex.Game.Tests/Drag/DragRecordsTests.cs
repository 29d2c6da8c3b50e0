using Vortex.Engine;

namespace Vortex.Game.Tests.Drag;

/// <summary>A mission's best time and trap speed are kept when a run beats them, together, under keys of the game's own.</summary>
public sealed class DragRecordsTests : GameTest
{
    const string Mission = "DragFirstLight";

    /// <summary>Remembers how many values each save wrote at once.</summary>
    sealed class BatchStore : PreferenceStore
    {
        public readonly List<int> Saves = [];
        protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries) => Saves.Add(entries.Count);
    }

    /// <summary>A run that crosses <paramref name="finish"/> m at <paramref name="elapsed"/> s doing <paramref name="trap"/> m/s.</summary>
    static TimeSlip Run(double elapsed, float trap, double finish = 402) =>
        TimeSlip.Of([new RunSample(0, 0, 0), new RunSample(elapsed, finish, trap), new RunSample(elapsed + 1, finish + trap, trap)], finish);

    [Theory]
    // No record yet: both are set.
    [InlineData(null, null, 13.5, 50f, true, true, 13500, 50f)]
    // Faster and quicker through the trap.
    [InlineData(14000, 48f, 13.5, 50f, true, true, 13500, 50f)]
    // Quicker but slower through the trap: only the time falls.
    [InlineData(14000, 52f, 13.5, 50f, true, false, 13500, 52f)]
    // A tie to the millisecond beats nothing.
    [InlineData(13500, 50f, 13.5002, 50f, false, false, 13500, 50f)]
    // Slower but faster through the trap.
    [InlineData(12000, 40f, 13.5, 50f, false, true, 12000, 50f)]
    public void A_run_keeps_the_records_it_beats(int? oldMs, float? oldTrap, double elapsed, float trap, bool time, bool faster, int keptMs, float keptTrap)
    {
        if (oldMs is { } ms) PlayerPrefs.SetInt(DragRecords.TimeKey(Mission), ms);
        if (oldTrap is { } t) PlayerPrefs.SetFloat(DragRecords.TrapKey(Mission), t);

        var beaten = DragRecords.Keep(Mission, Run(elapsed, trap));

        Assert.Equal((time, faster), (beaten.Time, beaten.Trap));
        Assert.Equal(oldMs / 1000.0, beaten.OldTime);
        Assert.Equal(keptMs / 1000.0, DragRecords.BestTime(Mission));
        Assert.Equal(keptTrap, DragRecords.BestTrap(Mission));
    }

    [Fact]
    public void Both_records_are_written_in_one_change()
    {
        var store = new BatchStore();
        PlayerPrefs.Store = store;

        DragRecords.Keep(Mission, Run(13.5, 50f));

        Assert.Equal([2], store.Saves);
        Assert.Equal("best 13.500 s", DragRecords.Describe(Mission));
    }

    [Fact]
    public void A_free_race_or_a_run_short_of_the_line_keeps_nothing()
    {
        var unfinished = TimeSlip.Of([new RunSample(0, 0, 0), new RunSample(5, 100, 30)], 402);

        Assert.False(DragRecords.Keep(null, Run(13.5, 50f)).Any);
        Assert.False(DragRecords.Keep(Mission, unfinished).Any);
        Assert.False(PlayerPrefs.HasKey(DragRecords.TimeKey(Mission)));
        Assert.Equal("", DragRecords.Describe(Mission));
    }

    [Theory]
    [InlineData(0, 50f)]
    [InlineData(-3, float.NaN)]
    [InlineData(int.MinValue, -1f)]
    public void A_stored_record_no_run_could_set_counts_as_none(int ms, float trap)
    {
        PlayerPrefs.SetInt(DragRecords.TimeKey(Mission), ms);
        PlayerPrefs.SetFloat(DragRecords.TrapKey(Mission), trap);

        Assert.Null(DragRecords.BestTime(Mission));
        Assert.True(DragRecords.Keep(Mission, Run(20, 30f)).Time);
        Assert.Equal(20.0, DragRecords.BestTime(Mission));
    }

    [Fact]
    public void The_record_keys_are_no_key_the_game_already_reads()
    {
        var schema = ProfileSchema.Shipped();
        foreach (var mission in DragLadder.Shared.Missions)
        {
            Assert.Null(schema.KindOf(DragRecords.TimeKey(mission.Name)));
            Assert.Null(schema.KindOf(DragRecords.TrapKey(mission.Name)));
        }
        Assert.Null(schema.KindOf(SlipFormat.UnitKey));
    }
}
