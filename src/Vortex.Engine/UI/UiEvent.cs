namespace Vortex.Engine;

/// <summary>A list of listeners a widget calls when something happens to it (a click, a press, a release).</summary>
public sealed class UiEvent
{
    ListenerList<Action> listeners;

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot) listener();
    }
}
