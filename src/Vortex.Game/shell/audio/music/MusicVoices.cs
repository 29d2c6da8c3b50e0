using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The instruments of the game's music, each rendering one note (or hit) into a fresh buffer: drums built
/// from pitched sines and shaped noise, basses and plucks through resonant filters, an electric piano made by
/// frequency modulation, a detuned pad and two leads.
/// </summary>
static class MusicVoices
{
    const int Rate = 44100;
    const float TwoPi = 2f * MathF.PI;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A kick: a sine dropping from <paramref name="from"/> to <paramref name="to"/> Hz, a beater click and a little drive.</summary>
    public static float[] Kick(float from = 160f, float to = 47f, float decay = 7f)
    {
        var s = SampleBuffer.ForSeconds(0.45f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            phase += (to + (from - to) * MathF.Exp(-t * 30f)) / Rate;
            float body = Oscillator.Sine(phase) * MathF.Exp(-t * decay);
            float click = 0.4f * MathF.Sin(TwoPi * 2800f * t) * MathF.Exp(-t * 700f);
            s[i] = MathF.Tanh(1.6f * (body + click));
        }
        return Ends(s);
    }

    /// <summary>A snare: two drum-head tones under a burst of band-passed noise.</summary>
    public static float[] Snare(uint seed, float tail = 14f)
    {
        var s = SampleBuffer.ForSeconds(0.35f);
        var noise = new Noise(seed);
        var band = new StateVariableFilter(3200f, 0.8f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            band.Process(noise.Next());
            float heads = (0.6f * MathF.Sin(TwoPi * 185f * t) + 0.35f * MathF.Sin(TwoPi * 330f * t)) * MathF.Exp(-t * 30f);
            s[i] = heads + 1.3f * (band.Band + 0.4f * band.High) * MathF.Exp(-t * tail);
        }
        return Ends(s);
    }

    /// <summary>A hand clap: a few quick noise slaps and a short room after them.</summary>
    public static float[] Clap(uint seed)
    {
        var s = SampleBuffer.ForSeconds(0.3f);
        var noise = new Noise(seed);
        var band = new StateVariableFilter(1300f, 1.4f);
        float[] slaps = [0f, 0.011f, 0.022f, 0.031f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float level = 0f;
            foreach (float at in slaps)
                if (t >= at) level = MathF.Max(level, MathF.Exp(-(t - at) * (at == slaps[^1] ? 18f : 180f)));
            band.Process(noise.Next());
            s[i] = 2f * band.Band * level;
        }
        return Ends(s);
    }

    /// <summary>A hi-hat: metallic square partials and noise above 7 kHz; open hats ring longer.</summary>
    public static float[] HiHat(bool open, uint seed)
    {
        var s = SampleBuffer.ForSeconds(open ? 0.35f : 0.07f);
        var noise = new Noise(seed);
        var air = new StateVariableFilter(8000f, 0.9f);
        float[] partials = [205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f];
        float decay = open ? 9f : 60f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float metal = 0f;
            foreach (float p in partials) metal += MathF.Sign(MathF.Sin(TwoPi * p * 3.2f * t));
            air.Process(0.5f * noise.Next() + 0.08f * metal);
            s[i] = air.High * MathF.Exp(-t * decay);
        }
        return Ends(s);
    }

    /// <summary>A crash cymbal for the top of a section: bright noise with a long shimmer.</summary>
    public static float[] Crash(uint seed)
    {
        var s = SampleBuffer.ForSeconds(1.8f);
        var noise = new Noise(seed);
        var air = new StateVariableFilter(5000f, 0.6f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            air.Process(noise.Next());
            s[i] = (air.High + 0.3f * air.Band) * MathF.Exp(-t * 2.2f) * MathF.Min(1f, t * 400f);
        }
        return Ends(s);
    }

    /// <summary>A round bass: sine and a little saw under a low-pass that opens on the attack.</summary>
    public static float[] RoundBass(int midi, float held) => Subtract(midi, held, roundBass);

    /// <summary>A driving synth bass: saw and a square an octave down through a snapping resonant filter.</summary>
    public static float[] PluckBass(int midi, float held) => Subtract(midi, held, pluckBass);

    /// <summary>A plucked arpeggio note: saw and square through a resonant filter that snaps shut.</summary>
    public static float[] Pluck(int midi, float held) => Subtract(midi, held, pluck);

    /// <summary>
    /// A subtractive voice: <see cref="Wave"/>(phase, phase step) through a resonant low-pass whose cutoff falls
    /// from <see cref="Floor"/> + <see cref="Opening"/> to <see cref="Floor"/> at the rate <see cref="Close"/>,
    /// shaped by the envelope and, with a <see cref="Drive"/> above 0, saturated.
    /// </summary>
    readonly record struct Subtractive(Envelope Envelope, float Floor, float Opening, float Close, float Resonance, float Drive, Func<double, double, float> Wave);

    static readonly Subtractive roundBass = new(new Envelope(0.005f, 0.25f, 0.75f, 0.06f), 220f, 900f, 12f, 0.9f, 1.4f,
        static (p, dp) => Oscillator.Sine(p) + 0.45f * Oscillator.Saw(p, dp));
    static readonly Subtractive pluckBass = new(new Envelope(0.003f, 0.12f, 0.55f, 0.03f), 180f, 2200f, 22f, 2.2f, 1.8f,
        static (p, dp) => Oscillator.Saw(p, dp) + 0.6f * Oscillator.Square(p * 0.5, dp * 0.5));
    static readonly Subtractive pluck = new(new Envelope(0.002f, 0.18f, 0.15f, 0.08f), 400f, 4200f, 16f, 3f, 0f,
        static (p, dp) => Oscillator.Saw(p, dp) + 0.5f * Oscillator.Square(p * 1.005, dp));

    static float[] Subtract(int midi, float held, Subtractive voice)
    {
        var s = SampleBuffer.ForSeconds(voice.Envelope.Duration(held));
        var filter = new StateVariableFilter(voice.Floor + voice.Opening, voice.Resonance);
        double increment = Hz(midi) / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            filter.Tune(voice.Floor + voice.Opening * MathF.Exp(-t * voice.Close), voice.Resonance);
            float y = filter.Process(voice.Wave(i * increment, increment));
            s[i] = voice.Envelope.At(t, held) * (voice.Drive > 0f ? MathF.Tanh(voice.Drive * y) : y);
        }
        return s;
    }

    /// <summary>
    /// An electric piano: a sine carrier modulated at its own frequency with a fading index (the warm bark),
    /// a faint high partial for the tine's strike, and a slow tremolo.
    /// </summary>
    public static float[] ElectricPiano(int midi, float held, float velocity)
    {
        float hz = Hz(midi);
        var envelope = new Envelope(0.003f, 1.6f, 0.25f, 0.25f);
        var s = SampleBuffer.ForSeconds(envelope.Duration(held));
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float index = (0.4f + 1.6f * velocity) * MathF.Exp(-t * 3.5f) + 0.25f;
            float modulator = MathF.Sin(TwoPi * hz * t);
            float tone = MathF.Sin(TwoPi * hz * t + index * modulator);
            float tine = 0.12f * velocity * MathF.Sin(TwoPi * hz * 14f * t) * MathF.Exp(-t * 40f);
            float tremolo = 1f - 0.12f * (0.5f + 0.5f * MathF.Sin(TwoPi * 4.6f * t));
            s[i] = envelope.At(t, held) * velocity * tremolo * (tone + tine);
        }
        return s;
    }

    /// <summary>Five saws a few cents apart through a soft low-pass, slow to swell: the chord bed.</summary>
    public static float[] Pad(int midi, float held, float brightness)
    {
        float hz = Hz(midi);
        var envelope = new Envelope(0.25f, 0.6f, 0.85f, 0.6f);
        var s = SampleBuffer.ForSeconds(envelope.Duration(held));
        var filter = new StateVariableFilter(900f + 1800f * brightness, 0.6f);
        float[] detune = [0.991f, 0.996f, 1f, 1.004f, 1.009f];
        var phases = new double[detune.Length];
        for (int k = 0; k < phases.Length; k++) phases[k] = k * 0.37;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float wave = 0f;
            for (int k = 0; k < detune.Length; k++)
            {
                double increment = hz * detune[k] / Rate;
                phases[k] += increment;
                wave += Oscillator.Saw(phases[k], increment);
            }
            s[i] = envelope.At(t, held) * 0.3f * filter.Process(wave);
        }
        return s;
    }

    /// <summary>A soft lead: square and triangle under a gentle filter, with vibrato that grows as the note is held.</summary>
    public static float[] SoftLead(int midi, float held) => Lead(midi, held, soft: true);

    /// <summary>A bright lead: two detuned saws and a square an octave down, for the race.</summary>
    public static float[] SawLead(int midi, float held) => Lead(midi, held, soft: false);

    static float[] Lead(int midi, float held, bool soft)
    {
        float hz = Hz(midi);
        var envelope = soft ? new Envelope(0.02f, 0.2f, 0.7f, 0.15f) : new Envelope(0.006f, 0.15f, 0.75f, 0.1f);
        var s = SampleBuffer.ForSeconds(envelope.Duration(held));
        var filter = new StateVariableFilter(soft ? 2400f : 3800f, soft ? 0.7f : 1.3f);
        double a = 0, b = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float depth = MathF.Min(1f, MathF.Max(0f, t - 0.18f) * 3f) * 0.007f;
            double increment = hz * (1f + depth * MathF.Sin(TwoPi * 5.4f * t)) / Rate;
            a += increment;
            b += increment * 1.006;
            float wave = soft
                ? 0.6f * Oscillator.Square(a, increment) + 0.8f * Oscillator.Triangle(a)
                : 0.55f * (Oscillator.Saw(a, increment) + Oscillator.Saw(b, increment * 1.006)) + 0.35f * Oscillator.Square(a * 0.5, increment * 0.5);
            s[i] = envelope.At(t, held) * filter.Process(wave);
        }
        return s;
    }

    /// <summary>Softens both ends of a hit so it never starts or stops on a click.</summary>
    static float[] Ends(float[] s)
    {
        SampleBuffer.FadeIn(s, 0.0005f);
        SampleBuffer.FadeOut(s, 0.01f);
        return s;
    }
}
