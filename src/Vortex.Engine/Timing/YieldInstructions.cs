namespace Vortex.Engine;

/// <summary>Something a timed task can wait on; the scheduler asks it each frame whether to resume.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the task starts waiting on it.</summary>
    internal virtual void Begin() { }

    /// <summary>True when the waiting task may go on.</summary>
    internal abstract bool IsDone();
}

/// <summary>Waits a number of scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    double until;
    public float Seconds { get; } = seconds;
    internal override void Begin() => until = Time.ScaledTimeAsDouble + Seconds;
    internal override bool IsDone() => Time.ScaledTimeAsDouble + Scheduler.TimeTolerance >= until;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    double until;
    public float Seconds { get; } = seconds;
    internal override void Begin() => until = Time.UnscaledTimeAsDouble + Seconds;
    internal override bool IsDone() => Time.UnscaledTimeAsDouble + Scheduler.TimeTolerance >= until;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool IsDone() => condition();
}

/// <summary>Waits while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool IsDone() => !condition();
}
