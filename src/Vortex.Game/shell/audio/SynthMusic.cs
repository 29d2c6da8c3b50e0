using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The background track: sixteen seconds of synth-wave at 120 beats a minute in A minor (Am–F–C–G), with
/// four-on-the-floor drums, a pumping octave bass, a detuned pad and a lead with an echo. Every note is
/// written round the loop, so tails that run past the end sound at the start and the loop has no seam.
/// </summary>
static class SynthMusic
{
    const int Rate = 44100;
    const float Beat = 0.5f;
    const int Bars = 8;
    const float TwoPi = 2f * MathF.PI;

    // Root (bass) and chord tones (pad), as MIDI notes, one chord per bar.
    static readonly int[] roots = [33, 29, 36, 31, 33, 29, 36, 31];
    static readonly int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];

    // Lead: (start beat, length in beats, MIDI note) over the eight bars.
    static readonly (float at, float length, int note)[] melody =
    [
        (0, 1, 76), (1, 0.5f, 74), (1.5f, 0.5f, 72), (2, 1, 74), (3, 1, 76),
        (4, 1.5f, 72), (5.5f, 0.5f, 69), (6, 1, 72), (7, 1, 77),
        (8, 1.5f, 79), (9.5f, 0.5f, 76), (10, 1, 74), (11, 1, 72),
        (12, 2, 74), (14, 1, 71), (15, 1, 74),
        (16, 0.5f, 76), (16.5f, 0.5f, 76), (17, 1, 81), (18, 1, 79), (19, 1, 76),
        (20, 1, 77), (21, 0.5f, 76), (21.5f, 0.5f, 74), (22, 2, 72),
        (24, 1, 76), (25, 1, 79), (26, 1, 84), (27, 1, 83),
        (28, 1, 81), (29, 1, 79), (30, 1.5f, 74),
    ];

    public static float[] Loop()
    {
        int beats = Bars * 4;
        var mix = SampleBuffer.ForSeconds(beats * Beat);
        var lead = new float[mix.Length];
        for (int beat = 0; beat < beats; beat++)
        {
            int at = Sample(beat * Beat);
            SampleBuffer.Mix(mix, Kick(), 0.9f, at, wrap: true);
            if (beat % 2 == 1) SampleBuffer.Mix(mix, Snare(), 0.5f, at, wrap: true);
            for (int half = 0; half < 2; half++)
            {
                bool open = beat % 8 == 7 && half == 1;
                SampleBuffer.Mix(mix, HiHat(open, (uint)(beat * 2 + half + 1)), half == 1 ? 0.16f : 0.1f, Sample((beat + half * 0.5f) * Beat), wrap: true);
                int root = roots[beat / 4] + (half == 1 ? 12 : 0);
                SampleBuffer.Mix(mix, Bass(Hz(root)), 0.42f, Sample((beat + half * 0.5f) * Beat), wrap: true);
            }
        }
        for (int bar = 0; bar < Bars; bar++)
            foreach (int note in chords[bar % 4])
                SampleBuffer.Mix(mix, Pad(Hz(note), 4 * Beat), 0.075f, Sample(bar * 4 * Beat), wrap: true);
        foreach (var (at, length, note) in melody)
            SampleBuffer.Mix(lead, Lead(Hz(note), length * Beat), 0.3f, Sample(at * Beat), wrap: true);
        AddEcho(lead, 0.75f * Beat, 0.35f);
        SampleBuffer.Mix(mix, lead);
        Pump(mix);
        SampleBuffer.RemoveDc(mix);
        SampleBuffer.Normalize(mix, 0.85f);
        return mix;
    }

    static float[] Kick()
    {
        var s = SampleBuffer.ForSeconds(0.35f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (45f + 105f * MathF.Exp(-t * 35f)) / Rate;
            float beater = 0.3f * MathF.Sin(TwoPi * 3000f * t) * MathF.Exp(-t * 900f);
            s[i] = Oscillator.Sine(phase) * MathF.Exp(-t * 9f) + beater;
        }
        return s;
    }

    /// <summary>A snare with the long gated tail the style is known for.</summary>
    static float[] Snare()
    {
        var s = SampleBuffer.ForSeconds(0.4f);
        var noise = new Noise(53);
        var crack = OnePoleFilter.HighPass(800f);
        var tail = OnePoleFilter.LowPass(5000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float n = noise.Next();
            float gate = t < 0.3f ? 1f : MathF.Max(0f, 1f - (t - 0.3f) / 0.1f);
            s[i] = crack.Process(n) * MathF.Exp(-t * 14f)
                 + 0.5f * MathF.Sin(TwoPi * 190f * t) * MathF.Exp(-t * 25f)
                 + 0.25f * tail.Process(n) * MathF.Exp(-t * 5f) * gate;
        }
        return s;
    }

    static float[] HiHat(bool open, uint seed)
    {
        var s = SampleBuffer.ForSeconds(open ? 0.25f : 0.06f);
        var noise = new Noise(seed * 7919u);
        var shimmer = OnePoleFilter.HighPass(7000f);
        float decay = open ? 12f : 70f;
        for (int i = 0; i < s.Length; i++)
            s[i] = shimmer.Process(noise.Next()) * MathF.Exp(-i / (float)Rate * decay);
        SampleBuffer.FadeOut(s, 0.005f);
        return s;
    }

    /// <summary>A plucked saw whose filter snaps shut, played as driving eighths.</summary>
    static float[] Bass(float hz)
    {
        var envelope = new Envelope(0.004f, 0.1f, 0.6f, 0.03f);
        const float held = 0.2f;
        var s = SampleBuffer.ForSeconds(envelope.Duration(held));
        float low = 0f;
        double increment = hz / (double)Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float wave = Oscillator.Saw(i * increment, increment) + 0.5f * Oscillator.Square(i * increment * 0.5, increment * 0.5);
            s[i] = envelope.At(t, held) * OnePoleFilter.LowPassStep(ref low, wave, 250f + 1800f * MathF.Exp(-t * 14f));
        }
        return s;
    }

    /// <summary>Three saws a few cents apart, softened: the wide chord bed.</summary>
    static float[] Pad(float hz, float held)
    {
        var envelope = new Envelope(0.3f, 0.5f, 0.8f, 0.5f);
        var s = SampleBuffer.ForSeconds(envelope.Duration(held));
        var soften = OnePoleFilter.LowPass(1600f);
        float[] detune = [0.996f, 1f, 1.004f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float wave = 0f;
            foreach (float d in detune)
            {
                double increment = hz * d / (double)Rate;
                wave += Oscillator.Saw(i * increment + d, increment);
            }
            s[i] = envelope.At(t, held) * soften.Process(wave);
        }
        return s;
    }

    /// <summary>A square lead that gains vibrato as the note is held.</summary>
    static float[] Lead(float hz, float held)
    {
        var envelope = new Envelope(0.01f, 0.12f, 0.7f, 0.08f);
        var s = SampleBuffer.ForSeconds(envelope.Duration(held));
        var soften = OnePoleFilter.LowPass(3200f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float depth = MathF.Min(1f, MathF.Max(0f, t - 0.15f) * 4f) * 0.006f;
            double increment = hz * (1f + depth * MathF.Sin(TwoPi * 5.5f * t)) / Rate;
            phase += increment;
            s[i] = envelope.At(t, held) * soften.Process(Oscillator.Square(phase, increment) + 0.4f * Oscillator.Saw(phase * 2, increment * 2));
        }
        return s;
    }

    /// <summary>A feedback echo written round the loop.</summary>
    static void AddEcho(float[] s, float delaySeconds, float feedback)
    {
        int delay = Sample(delaySeconds);
        var dry = (float[])s.Clone();
        float gain = feedback;
        for (int repeat = 1; repeat <= 4; repeat++, gain *= feedback)
            SampleBuffer.Mix(s, dry, gain, delay * repeat, wrap: true);
    }

    /// <summary>Ducks everything a little on each beat, as if the kick were squeezing the mix.</summary>
    static void Pump(float[] s)
    {
        int beat = Sample(Beat);
        for (int i = 0; i < s.Length; i++)
        {
            float intoBeat = i % beat / (float)beat;
            s[i] *= 0.75f + 0.25f * MathF.Min(1f, intoBeat * 4f);
        }
    }

    static int Sample(float seconds) => (int)MathF.Round(seconds * Rate);

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
