/*
 * Keeps a list of coroutines and drives their enumerators. Start runs a task up to its first wait,
 * and ResumeAll continues those whose wait is over; both go through Advance, which steps the
 * innermost routine on the task's stack. Stopping only marks a task finished, and its entry stays
 * listed until ResumeAll sweeps it or Clear empties the list.
 */
using System.Collections;

namespace Vortex.Engine;

/// <summary>Runs timed tasks: first step at once, later steps when their wait is over.</summary>
public sealed class Scheduler
{
    /// <summary>Waits end this close to their time, so summed frame times do not slip a wait by a frame.</summary>
    internal const double TimeTolerance = 1e-7;

    readonly List<Coroutine> running = new(256);
    readonly Runtime runtime;

    internal Scheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, string? methodName)
    {
        var task = new Coroutine(owner, methodName);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine '{methodName ?? "routine"}' couldn't be started because {owner.GameObject.Name} is inactive");
            task.IsFinished = true;
            return task;
        }
        task.Routines.Push(routine);
        running.Add(task);
        Advance(task);
        return task;
    }

    internal void Stop(Coroutine task) => Finish(task);

    internal void StopByName(Behaviour owner, string methodName)
    {
        // Finish does not touch the list, so stopping tasks while enumerating it is allowed.
        foreach (var task in running)
            if (task.Owner == owner && task.MethodName == methodName) Finish(task);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var task in running)
            if (task.Owner == owner) Finish(task);
    }

    /// <summary>Resumes every task whose wait is over; tasks that began waiting this frame wait at least one more.</summary>
    internal void ResumeAll()
    {
        int frame = Time.FrameCount;
        // Indexed because a resumed routine may start tasks, which append to the list; removal
        // waits until after the loop to keep indices stable.
        for (int i = 0; i < running.Count; i++)
        {
            var task = running[i];
            if (task.IsFinished || task.WaitFrame >= frame || !WaitIsOver(task)) continue;
            Advance(task);
        }
        running.RemoveAll(static t => t.IsFinished);
    }

    /// <summary>
    /// A stopped or faulted task does not wake its waiter directly; the waiter is picked up here.
    /// Null and unrecognised values wait just until the next frame.
    /// </summary>
    static bool WaitIsOver(Coroutine task) => task.Waiting switch
    {
        null => true,
        YieldInstruction wait => wait.CanResume(task),
        Coroutine other => other.IsFinished,
        _ => true,
    };

    void Advance(Coroutine task)
    {
        while (!task.IsFinished)
        {
            var routine = task.Routines.Peek();
            bool more;
            try
            {
                more = routine.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends the whole stack, so outer routines do not get to catch a
                // nested one's failure.
                Finish(task);
                runtime.ReportFault(task.Owner, e);
                return;
            }
            // The routine may have stopped its own task, leaving the stack empty and nothing to
            // pop.
            if (task.IsFinished) return;
            if (!more)
            {
                task.Routines.Pop();
                // The outer routine goes on at once, without losing a frame.
                if (task.Routines.Count > 0) continue;
                task.IsFinished = true;
                // Skips a waiter that was stopped or now waits on something else.
                if (task.Waiter is { IsFinished: false } waiter && waiter.Waiting == task) Advance(waiter);
                return;
            }
            var current = routine.Current;
            if (current is IEnumerator nested) { task.Routines.Push(nested); continue; }
            if (current is YieldInstruction wait) wait.Begin(task);
            else if (current is Coroutine other) other.Waiter = task;
            task.Waiting = current;
            task.WaitFrame = Time.FrameCount;
            return;
        }
    }

    static void Finish(Coroutine task)
    {
        task.IsFinished = true;
        task.Routines.Clear();
        task.Waiting = null;
    }

    internal void Clear()
    {
        foreach (var t in running) Finish(t);
        running.Clear();
    }
}
