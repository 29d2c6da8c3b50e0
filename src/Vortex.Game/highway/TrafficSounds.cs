using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The sounds of the road's traffic, made once at load: crashes of a few sizes and police radio chatter.</summary>
public static class TrafficSounds
{
    const int Rate = 44100;

    /// <summary>The crash played lower and higher, so repeated hits do not all sound the same.</summary>
    public static AudioClip[] Crashes() =>
    [
        Synth.Crash(),
        Resampled("Heavy Crash", Synth.Crash(), 0.8f),
        Resampled("Light Crash", Synth.Crash(), 1.25f),
    ];

    /// <summary>Bursts of police radio: a squelch, a few seconds of band-limited murmur, a squelch.</summary>
    public static AudioClip[] Chatters(int count) => [.. Enumerable.Range(0, count).Select(i => AudioClip.FromSamples($"Radio Chatter {i + 1}", RadioChatter((uint)(101 + 17 * i))))];

    static AudioClip Resampled(string name, AudioClip clip, float rate)
    {
        var source = clip.Samples;
        var samples = new float[(int)(source.Length / rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float at = i * rate;
            int j = (int)at;
            float next = j + 1 < source.Length ? source[j + 1] : 0f;
            samples[i] = source[j] + (next - source[j]) * (at - j);
        }
        return AudioClip.FromSamples(name, samples, clip.Frequency);
    }

    static float[] RadioChatter(uint seed)
    {
        var s = SampleBuffer.ForSeconds(2.4f);
        var noise = new Noise(seed);
        var dice = new Random((int)seed);
        var low = OnePoleFilter.HighPass(350f);
        var high = OnePoleFilter.LowPass(2800f);
        const float Squelch = 0.07f;
        float syllableStart = 0f, syllableEnd = Squelch, gapEnd = Squelch, pitch = 140f;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float voice = 0f;
            if (t >= gapEnd && t < s.Length / (float)Rate - Squelch)
            {
                if (t >= syllableEnd)
                {
                    syllableStart = t;
                    syllableEnd = t + 0.08f + 0.14f * (float)dice.NextDouble();
                    gapEnd = syllableEnd + (dice.NextDouble() < 0.25 ? 0.18f : 0.03f);
                    pitch = 110f + 70f * (float)dice.NextDouble();
                }
                if (t < syllableEnd)
                {
                    // 25 ms ramps at both ends keep the syllables from clicking.
                    float envelope = MathF.Min(1f, MathF.Min(syllableEnd - t, t - syllableStart) * 40f);
                    phase += pitch / Rate;
                    voice = envelope * (0.5f * Oscillator.Saw(phase, pitch / Rate) + 0.6f * noise.Next());
                }
            }
            bool squelching = t < Squelch || t > s.Length / (float)Rate - Squelch;
            float hiss = (squelching ? 0.9f : 0.06f) * noise.Next();
            s[i] = high.Process(low.Process(voice + hiss));
        }
        SampleBuffer.RemoveDc(s);
        SampleBuffer.Normalize(s, 0.6f);
        return s;
    }
}
