namespace Vortex.Engine;

/// <summary>
/// A resonant 12 dB/octave filter giving low-, band- and high-pass at once (trapezoidal state-variable form,
/// stable at any cutoff and resonance). Its cutoff may move every sample, for filter sweeps; one per voice.
/// </summary>
public struct StateVariableFilter
{
    readonly int sampleRate;
    float g, k, a1, a2, a3;
    float ic1, ic2;
    float cutoff;

    public StateVariableFilter(float cutoffHz, float resonance = 0.7071f, int sampleRate = 44100)
    {
        this.sampleRate = sampleRate;
        g = k = a1 = a2 = a3 = ic1 = ic2 = 0f;
        cutoff = -1f;
        Tune(cutoffHz, resonance);
    }

    /// <summary>Output of the last <see cref="Process"/>.</summary>
    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary>Moves the cutoff; <paramref name="resonance"/> is Q (0.5 soft, 0.707 flat, several for a peak).</summary>
    public void Tune(float cutoffHz, float resonance)
    {
        float q = MathF.Max(0.1f, resonance);
        float hz = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        if (hz == cutoff && 1f / q == k) return;
        cutoff = hz;
        g = MathF.Tan(MathF.PI * hz / sampleRate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Runs one sample through; returns the low-pass output (the others are in the properties).</summary>
    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}
