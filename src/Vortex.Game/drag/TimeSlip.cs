namespace Vortex.Game;

/// <summary>
/// A drag racer's time slip worked out from its run: the reaction from "GO" to the car's first movement and the
/// time and speed at each mark of the strip, each found between the two samples either side of it.
/// The marks are the drag strip's usual ones, except that the quarter mile is wherever the race's finish line
/// stands and the eighth is half of it, so the slip's elapsed time is the race's own.
/// </summary>
public sealed class TimeSlip
{
    public const double SixtyFeet = 18.288, ThreeThirtyFeet = 100.584, ThousandFeet = 304.8;

    public double? Reaction { get; }
    public IReadOnlyList<SlipMark> Marks { get; }
    public SlipMark SixtyFoot => Marks[0];
    public SlipMark Eighth => Marks[2];
    public SlipMark Quarter => Marks[^1];
    /// <summary>Seconds from "GO" to the finish line, null when the car has not reached it.</summary>
    public double? Elapsed => Quarter.Time;
    /// <summary>Speed (m/s) through the finish line.</summary>
    public float? Trap => Quarter.Speed;

    TimeSlip(double? reaction, IReadOnlyList<SlipMark> marks) => (Reaction, Marks) = (reaction, marks);

    /// <summary>The slip of a run sampled from "GO" on, in time order, on a strip whose finish line is <paramref name="finish"/> metres past the start line.</summary>
    public static TimeSlip Of(IReadOnlyList<RunSample> run, double finish)
    {
        (string Name, double Metres)[] marks =
        [
            ("60 ft", SixtyFeet), ("330 ft", ThreeThirtyFeet), ("1/8 mile", finish / 2), ("1000 ft", ThousandFeet), ("1/4 mile", finish),
        ];
        return new TimeSlip(LeftTheLine(run), [.. marks.Select(mark => Cross(run, mark.Name, mark.Metres))]);
    }

    /// <summary>Seconds this slip beat <paramref name="other"/> to the line by (negative: lost by); null unless both finished.</summary>
    public double? MarginOver(TimeSlip other) => other.Elapsed - Elapsed;

    /// <summary>The time of the last sample still at the start, the moment the car was seen to leave it.</summary>
    static double? LeftTheLine(IReadOnlyList<RunSample> run)
    {
        if (run.Count == 0) return null;
        double start = run[0].Distance;
        for (int i = 1; i < run.Count; i++)
            if (run[i].Distance > start) return run[i - 1].Time;
        return null;
    }

    static SlipMark Cross(IReadOnlyList<RunSample> run, string name, double metres)
    {
        for (int i = 1; i < run.Count; i++)
        {
            var (before, after) = (run[i - 1], run[i]);
            if (after.Distance < metres || before.Distance >= metres) continue;
            double share = (metres - before.Distance) / (after.Distance - before.Distance);
            return new SlipMark(name, metres, before.Time + share * (after.Time - before.Time), before.Speed + (float)share * (after.Speed - before.Speed));
        }
        return new SlipMark(name, metres, null, null);
    }
}
