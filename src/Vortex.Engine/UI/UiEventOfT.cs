namespace Vortex.Engine;

/// <summary>A list of listeners that receive the widget's new value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T>
{
    ListenerList<Action<T>> listeners;

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot) listener(value);
    }
}
