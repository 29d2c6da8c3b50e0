namespace Vortex.Engine;

/// <summary>A mono sound held in memory as float PCM in -1..1.</summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] samples, int frequency)
    {
        Name = name;
        Samples = samples;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>Mono samples in -1..1; shared, not copied: treat as read-only once the clip exists.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second, e.g. 44100.</summary>
    public int Frequency { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)Frequency;

    public static AudioClip FromSamples(string name, float[] samples, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        return new AudioClip(name, samples, frequency);
    }

    /// <summary>A clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="sampleAt"/>(t).</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> sampleAt, int frequency = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        var samples = new float[Math.Max(0, (int)MathF.Round(seconds * frequency))];
        for (int i = 0; i < samples.Length; i++) samples[i] = sampleAt(i / (float)frequency);
        return new AudioClip(name, samples, frequency);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
