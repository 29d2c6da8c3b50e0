namespace Vortex.Engine;

/// <summary>
/// Listeners kept as a copy-on-write array: calling goes over the array as it was when the call began, so a
/// listener may add or remove listeners (even itself) without disturbing the call in progress.
/// </summary>
internal struct ListenerList<TDelegate> where TDelegate : Delegate
{
    TDelegate[]? items;

    public readonly int Count => items?.Length ?? 0;

    public readonly TDelegate[] Snapshot => items ?? [];

    public void Add(TDelegate listener) => items = [.. Snapshot, listener];

    public void Remove(TDelegate listener)
    {
        var now = Snapshot;
        int at = Array.IndexOf(now, listener);
        if (at >= 0) items = [.. now[..at], .. now[(at + 1)..]];
    }

    public void Clear() => items = null;
}
