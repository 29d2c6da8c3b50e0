namespace Vortex.Engine;

/// <summary>A gentle 6 dB/octave low- or high-pass filter; one per voice, since it keeps state.</summary>
public struct OnePoleFilter
{
    readonly float a;
    readonly bool highPass;
    float low;

    OnePoleFilter(float cutoffHz, int sampleRate, bool highPass)
    {
        a = Coefficient(cutoffHz, sampleRate);
        this.highPass = highPass;
        low = 0f;
    }

    public static OnePoleFilter LowPass(float cutoffHz, int sampleRate = 44100) => new(cutoffHz, sampleRate, false);
    public static OnePoleFilter HighPass(float cutoffHz, int sampleRate = 44100) => new(cutoffHz, sampleRate, true);

    public float Process(float x)
    {
        low += a * (x - low);
        return highPass ? x - low : low;
    }

    /// <summary>A low pass whose cutoff moves per sample (filter sweeps).</summary>
    public static float LowPassStep(ref float state, float x, float cutoffHz, int sampleRate = 44100)
    {
        state += Coefficient(cutoffHz, sampleRate) * (x - state);
        return state;
    }

    static float Coefficient(float cutoffHz, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);
}
