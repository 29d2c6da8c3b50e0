namespace Vortex.Engine;

/// <summary>
/// Plays named clips on this object and the objects below it. Each frame (on scaled time, so time scale 0
/// freezes it) the playing states advance and write their poses, lower layers first.
/// </summary>
public sealed class Animation : Behaviour, IAnimated
{
    readonly List<AnimationState> states = new();
    readonly Dictionary<string, AnimationState> byName = new();
    readonly List<AnimationState> queued = new();
    bool layersSorted = true;
    AnimationClip? clip;

    /// <summary>The default clip: the one <see cref="Play()"/> and <see cref="PlayAutomatically"/> start. Setting it adds it.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && !byName.ContainsKey(value.Name)) AddClip(value);
        }
    }

    /// <summary>Plays the default clip whenever the component becomes enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The state of the clip called <paramref name="name"/>.</summary>
    public AnimationState this[string name] =>
        byName.TryGetValue(name, out var state) ? state : throw new KeyNotFoundException($"No clip '{name}' on the animation of {GameObject.Name}");

    public IReadOnlyList<AnimationState> States => states;

    /// <summary>Adds <paramref name="newClip"/> under <paramref name="name"/> (its own name by default), replacing a clip of that name.</summary>
    public AnimationState AddClip(AnimationClip newClip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        name ??= newClip.Name;
        if (byName.TryGetValue(name, out var old))
        {
            states.Remove(old);
            queued.Remove(old);
        }
        var state = new AnimationState(this, name, newClip, states.Count == 0 ? 0 : states[^1].Order + 1);
        states.Add(state);
        byName[name] = state;
        layersSorted = false;
        return state;
    }

    public bool HasClip(string name) => byName.ContainsKey(name);

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>Plays <paramref name="name"/> from its current time (0 unless set), stopping the other clips on its layer; false if there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!byName.TryGetValue(name, out var state)) return false;
        foreach (var other in states)
            if (other != state && other.Layer == state.Layer) other.Halt();
        for (int i = queued.Count - 1; i >= 0; i--)
            if (queued[i].Layer == state.Layer) queued.RemoveAt(i);
        state.Bound.Bind();
        state.Enabled = true;
        return true;
    }

    /// <summary>Plays <paramref name="name"/> once every clip on its layer has finished (at once if none plays).</summary>
    public AnimationState? PlayQueued(string name)
    {
        if (!byName.TryGetValue(name, out var state)) return null;
        if (!IsLayerPlaying(state.Layer)) Play(name);
        else queued.Add(state);
        return state;
    }

    /// <summary>Stops and rewinds every clip; poses stay as last written.</summary>
    public void Stop()
    {
        foreach (var s in states) s.Halt();
        queued.Clear();
    }

    public void Stop(string name)
    {
        if (!byName.TryGetValue(name, out var state)) return;
        state.Halt();
        queued.Remove(state);
    }

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying()
    {
        foreach (var s in states)
            if (s.Enabled) return true;
        return false;
    }

    public bool IsPlaying(string name) => byName.TryGetValue(name, out var s) && s.Enabled;

    protected internal override void OnEnable()
    {
        Runtime.Current.GetSystem<AnimationSystem>().Add(this);
        if (PlayAutomatically) Play();
    }

    protected internal override void OnDisable() => Runtime.Current.GetSystem<AnimationSystem>().Remove(this);

    internal void LayersChanged() => layersSorted = false;

    void IAnimated.Animate(float seconds)
    {
        if (!layersSorted) SortByLayer();
        bool anyFinished = false;
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (!state.Enabled || state.Advance(seconds)) continue;
            state.Halt();
            anyFinished = true;
        }
        if (anyFinished && queued.Count > 0) StartQueued();
    }

    /// <summary>Starts the first queued clip of every layer that has gone quiet, at its first pose.</summary>
    void StartQueued()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            var next = queued[i];
            if (IsLayerPlaying(next.Layer)) continue;
            queued.RemoveAt(i--);
            next.Bound.Bind();
            next.Enabled = true;
            next.Advance(0f);
        }
    }

    bool IsLayerPlaying(int layer)
    {
        foreach (var s in states)
            if (s.Enabled && s.Layer == layer) return true;
        return false;
    }

    /// <summary>Lower layers first, then in the order the clips were added; insertion sort keeps it allocation-free.</summary>
    void SortByLayer()
    {
        for (int i = 1; i < states.Count; i++)
        {
            var s = states[i];
            int j = i - 1;
            while (j >= 0 && Before(s, states[j]))
            {
                states[j + 1] = states[j];
                j--;
            }
            states[j + 1] = s;
        }
        layersSorted = true;
    }

    static bool Before(AnimationState a, AnimationState b) => a.Layer != b.Layer ? a.Layer < b.Layer : a.Order < b.Order;
}
