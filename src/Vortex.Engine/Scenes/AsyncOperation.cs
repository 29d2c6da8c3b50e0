namespace Vortex.Engine;

/// <summary>A scene load in progress; a timed task that yields it resumes once the new scene is in.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    public bool IsDone { get; private set; }
    public float Progress { get; internal set; }
    /// <summary>While false the load waits at 0.9 progress.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? Completed;

    internal override bool CanResume(Coroutine task) => IsDone;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
