namespace Vortex.Engine;

/// <summary>
/// Something a timed task can wait on; the scheduler asks it each frame whether to resume. An instruction
/// keeps no state of its own, so one instance can serve many tasks at once.
/// </summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when <paramref name="task"/> starts waiting on it.</summary>
    internal virtual void Begin(Coroutine task) { }

    /// <summary>True when the waiting task may go on.</summary>
    internal abstract bool CanResume(Coroutine task);
}

/// <summary>Waits a number of scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
    internal override void Begin(Coroutine task) => task.ResumeAt = Time.ScaledTimeAsDouble + Seconds;
    internal override bool CanResume(Coroutine task) => Time.ScaledTimeAsDouble + Scheduler.TimeTolerance >= task.ResumeAt;
}

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
    internal override void Begin(Coroutine task) => task.ResumeAt = Time.UnscaledTimeAsDouble + Seconds;
    internal override bool CanResume(Coroutine task) => Time.UnscaledTimeAsDouble + Scheduler.TimeTolerance >= task.ResumeAt;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool CanResume(Coroutine task) => condition();
}

/// <summary>Waits while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool CanResume(Coroutine task) => !condition();
}
