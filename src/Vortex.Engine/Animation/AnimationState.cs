namespace Vortex.Engine;

/// <summary>The playback of one clip inside an <see cref="Animation"/>: its time, speed, layer and weight.</summary>
public sealed class AnimationState
{
    readonly Animation owner;
    int layer;

    internal AnimationState(Animation owner, string name, AnimationClip clip, int order)
    {
        this.owner = owner;
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        Order = order;
        Bound = new BoundClip(clip, owner.GameObject);
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Playback rate; negative plays towards the start.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip; past the length for a looping clip that has gone round.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> in clip lengths: 1 is the end.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public float Length => Clip.Length;

    /// <summary>Higher layers are applied over lower ones; playing a clip stops the others on its layer.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            owner.LayersChanged();
        }
    }

    /// <summary>Whether the clip is playing.</summary>
    public bool Enabled { get; set; }

    /// <summary>How much of the clip's pose is laid over what lies below it, 0..1.</summary>
    public float Weight { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    internal int Order { get; }
    internal BoundClip Bound { get; }

    /// <summary>Advances by <paramref name="seconds"/> of scaled time and writes the pose; false when a clip that plays once has just run out.</summary>
    internal bool Advance(float seconds)
    {
        Time += seconds * Speed;
        bool finished = false;
        if (WrapMode == WrapMode.Once)
        {
            if (Speed > 0f && Time >= Length) { Time = Length; finished = true; }
            else if (Speed < 0f && Time <= 0f) { Time = 0f; finished = true; }
        }
        Bound.Sample(AnimationClip.WrapTime(Time, Length, WrapMode), Weight);
        return !finished;
    }

    /// <summary>Stops and rewinds; the pose last written stays.</summary>
    internal void Halt()
    {
        Enabled = false;
        Time = 0f;
    }

    public override string ToString() => $"{Name} t={Time:0.###}/{Length:0.###} speed={Speed} layer={Layer}{(Enabled ? " playing" : "")}";
}
