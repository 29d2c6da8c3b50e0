namespace Vortex.Engine;

/// <summary>A named set of curves over time, each driving one float on the animated object or below it.</summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curves = new();
    float? length;
    // Clips are sampled every frame and read their length each time; the curves only change through SetCurve.
    float lastKeyTime;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }

    /// <summary>Duration in seconds: the last key of any curve unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } set) return set;
            return lastKeyTime;
        }
        set => length = MathF.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Bumped on every curve change, so players bound to the clip bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Drives <paramref name="binding"/> with <paramref name="curve"/>, replacing any curve it had.</summary>
    public AnimationClip SetCurve(CurveBinding binding, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        int existing = curves.FindIndex(c => c.Binding == binding);
        if (existing >= 0) curves[existing] = new ClipCurve(binding, curve);
        else curves.Add(new ClipCurve(binding, curve));
        float last = 0f;
        foreach (var c in curves) last = MathF.Max(last, c.Curve.Duration);
        lastKeyTime = last;
        Version++;
        return this;
    }

    public AnimationClip SetCurve(string path, string component, string property, AnimationCurve curve) =>
        SetCurve(new CurveBinding(path, component, property), curve);

    /// <summary>The curve time to sample at playback time <paramref name="time"/>, after wrapping.</summary>
    internal static float WrapTime(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
                float t = time % length;
                return t < 0f ? t + length : t;
            case WrapMode.PingPong:
                float m = time % (2f * length);
                if (m < 0f) m += 2f * length;
                return m > length ? 2f * length - m : m;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {WrapMode})";
}
