using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Watches a drag car from "GO" to its finish line and keeps where its nose was and how fast it went at every
/// physics step, for the time slip. It only observes: the race runs the same with or without it.
/// The car's follower moves in the frame update, so what a physics step sees is the pose the last frame left,
/// and that is the moment the sample is stamped with.
/// </summary>
public class SlipRecorder : Behaviour
{
    /// <summary>The follower that carries the car down the race's road.</summary>
    public SplineFollower? Follower;
    /// <summary>The race clock; its start is "GO".</summary>
    public RaceTimer? Clock;
    /// <summary>Metres along the road at which the car's nose stands on the start line.</summary>
    public double StartLine;
    /// <summary>Metres from the car's origin forward to its nose.</summary>
    public double NoseOffset;
    /// <summary>Metres past the start line at which the finish line stands.</summary>
    public double Finish;

    /// <summary>Room for a minute of frames, so the race allocates nothing while it runs.</summary>
    public const int ExpectedSamples = 4096;

    readonly List<RunSample> run = new(ExpectedSamples);
    bool racing, finished;

    public IReadOnlyList<RunSample> Run => run;

    /// <summary>The slip of the run so far; marks not yet reached have no time.</summary>
    public TimeSlip Slip => TimeSlip.Of(run, Finish);

    protected override void FixedUpdate()
    {
        if (finished || Follower?.Spline is not { } road || Clock is null) return;
        if (!racing)
        {
            if (!Clock.start) return;
            racing = true;
        }
        double seen = Time.ScaledTimeAsDouble - Time.FrameDeltaTime - Clock.StartedAt;
        // Two steps in one frame see the same pose.
        if (run.Count > 0 && seen <= run[^1].Time) return;
        double nose = road.PercentToDistance(Follower.Percent) + NoseOffset - StartLine;
        run.Add(new RunSample(seen, nose, Follower.Follow ? Follower.FollowSpeed : 0f));
        finished = nose >= Finish;
    }
}
