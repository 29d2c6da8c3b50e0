namespace Vortex.Engine;

/// <summary>Mixing and level helpers over mono float buffers.</summary>
public static class SampleBuffer
{
    public static float[] ForSeconds(float seconds, int sampleRate = 44100) => new float[(int)MathF.Round(seconds * sampleRate)];

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>; with <paramref name="wrap"/> what runs past the end continues at the start (for loops).</summary>
    public static void Mix(float[] target, ReadOnlySpan<float> source, float gain = 1f, int offset = 0, bool wrap = false)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int at = offset + i;
            if (at >= target.Length)
            {
                if (!wrap) break;
                at %= target.Length;
            }
            if (at >= 0) target[at] += source[i] * gain;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Mean(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s;
        return (float)(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(Span<float> samples, float peak = 0.9f)
    {
        float current = Peak(samples);
        if (current <= 0f) return;
        float k = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Removes a constant offset; exact for a loop, since it keeps the ends matching.</summary>
    public static void RemoveDc(Span<float> samples)
    {
        float mean = Mean(samples);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Ramps up the first <paramref name="seconds"/> so a sound never starts on a click.</summary>
    public static void FadeIn(Span<float> samples, float seconds, int sampleRate = 44100)
    {
        int n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++) samples[i] *= i / (float)n;
    }

    /// <summary>Ramps the last <paramref name="seconds"/> to silence so a one-shot never ends on a click.</summary>
    public static void FadeOut(Span<float> samples, float seconds, int sampleRate = 44100)
    {
        int n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++) samples[samples.Length - 1 - i] *= i / (float)n;
    }
}
