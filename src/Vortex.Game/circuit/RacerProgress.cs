using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One racer as the race-position tracker sees it: laps completed, the last checkpoint passed in order and
/// how far it still is to the next, and its place. Checkpoints count only in their order; the first one is
/// the start and finish line, so the lap ends each time it is crossed after the last.
/// </summary>
public class RacerProgress : Behaviour
{
    public RacePositionTracker? tracker;
    /// <summary>Laps completed.</summary>
    public int lap;
    /// <summary>Number of the last checkpoint passed in order; 0 before the start line is first crossed.</summary>
    public int checkpoint;
    /// <summary>Metres to the next checkpoint, as last measured.</summary>
    public float distance;
    /// <summary>1-based place in the race.</summary>
    public int position = 1;
    public bool finished;
    /// <summary>Checkpoints passed in order since the start, across laps.</summary>
    public int checkpointsPassed;
    /// <summary>Seconds of each completed lap, timed from line to line.</summary>
    public List<float> lapTimes = new();
    float lapStartedAt;

    /// <summary>How far round the race: every checkpoint passed counts one.</summary>
    public int Progress => checkpointsPassed;

    public virtual void Passed(CheckpointSensor sensor)
    {
        if (tracker is null || finished) return;
        int count = tracker.CheckpointCount;
        int number = (int)sensor.thisPosition;
        int expected = checkpoint >= count ? 1 : checkpoint + 1;
        if (number != expected) return;
        if (number == 1)
        {
            if (checkpoint == count)
            {
                lap++;
                lapTimes.Add(Time.TimeSinceLevelLoad - lapStartedAt);
            }
            lapStartedAt = Time.TimeSinceLevelLoad;
        }
        checkpoint = number;
        checkpointsPassed++;
        if (lap >= tracker.totalLaps) tracker.Finish(this);
    }
}
