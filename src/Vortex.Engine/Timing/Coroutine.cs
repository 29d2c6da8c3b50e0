using System.Collections;

namespace Vortex.Engine;

/// <summary>A running timed task: a routine resumed by the runtime each frame until it ends or is stopped.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Routines = new(4);

    internal Coroutine(Behaviour owner, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
    }

    public Behaviour Owner { get; }
    public string? MethodName { get; }
    public bool IsFinished { get; internal set; }

    internal object? Waiting;
    internal int WaitFrame;
    /// <summary>When a timed wait ends, on the clock that wait runs on.</summary>
    internal double ResumeAt;
    /// <summary>The task waiting for this one to finish; it goes on in the same frame this one ends.</summary>
    internal Coroutine? Waiter;
}
