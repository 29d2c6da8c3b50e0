using System.Runtime.InteropServices;

namespace Vortex.Engine;

/// <summary>
/// A small state machine of poses: each state plays a clip; transitions fire on bool parameters and blend
/// the poses over a duration. Runs on scaled time while enabled; parameters can be set at any time.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    readonly Dictionary<string, AnimatorState> states = new();
    readonly Dictionary<string, bool> bools = new();
    AnimatorState? current, next, entry;
    float blend, blendSeconds;

    // A state left by none of its transitions stays so until a parameter or a transition changes: the look at its
    // transitions, a dictionary lookup each, is skipped every frame in between.
    int conditionChanges;
    AnimatorState? heldState;
    int heldSince = -1;

    /// <summary>The state playing, or being left while <see cref="IsInTransition"/>.</summary>
    public string? CurrentState => (current ?? entry)?.Name;

    public bool IsInTransition => next is not null;

    /// <summary>Adds a state playing <paramref name="clip"/>; the first state added is where the animator starts.</summary>
    public void AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (states.ContainsKey(name)) throw new ArgumentException($"The animator of {GameObject.Name} already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, new BoundClip(clip, GameObject));
        states[name] = state;
        entry ??= state;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when bool <paramref name="parameter"/> is <paramref name="when"/>, blending over <paramref name="duration"/> seconds.</summary>
    public void AddTransition(string from, string to, string parameter, bool when, float duration)
    {
        State(from).Transitions.Add(new AnimatorTransition(State(to), parameter, when, MathF.Max(0f, duration)));
        bools.TryAdd(parameter, false);
        conditionChanges++;
    }

    public void SetBool(string name, bool value)
    {
        ref bool stored = ref CollectionsMarshal.GetValueRefOrAddDefault(bools, name, out bool existed);
        if (existed && stored == value) return;
        stored = value;
        conditionChanges++;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    protected internal override void OnEnable() => Runtime.Current.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => Runtime.Current.GetSystem<AnimationSystem>().Remove(this);

    void IAnimated.Animate(float seconds)
    {
        if (current is null)
        {
            if (entry is null) return;
            current = entry;
            current.Enter();
        }
        if (next is null) TryLeave(current);
        if (next is null)
        {
            current.Advance(seconds, 1f);
            return;
        }
        blend = blendSeconds > 0f ? MathF.Min(1f, blend + seconds / blendSeconds) : 1f;
        current.Advance(seconds, 1f);
        next.Advance(seconds, blend);
        if (blend < 1f) return;
        current = next;
        next = null;
    }

    void TryLeave(AnimatorState state)
    {
        if (state == heldState && heldSince == conditionChanges) return;
        foreach (var t in state.Transitions)
        {
            if (t.To == state || GetBool(t.Parameter) != t.When) continue;
            next = t.To;
            next.Enter();
            blend = 0f;
            blendSeconds = t.Duration;
            return;
        }
        heldState = state;
        heldSince = conditionChanges;
    }

    AnimatorState State(string name) =>
        states.TryGetValue(name, out var s) ? s : throw new ArgumentException($"The animator of {GameObject.Name} has no state '{name}'", nameof(name));
}
