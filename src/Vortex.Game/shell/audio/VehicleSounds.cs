using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The car sounds, built from firing pulses, filtered noise and decaying partials.</summary>
static class VehicleSounds
{
    const int Rate = 44100;
    const float TwoPi = 2f * MathF.PI;

    /// <summary>A dull thump of the gearbox with a short metallic clack on top; <paramref name="tone"/> shifts the whole box up or down.</summary>
    public static float[] GearClunk(uint seed = 11, float tone = 1f)
    {
        var s = SampleBuffer.ForSeconds(0.3f);
        var noise = new Noise(seed);
        var clack = OnePoleFilter.HighPass(1500f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float freq = tone * (45f + 65f * MathF.Exp(-t * 40f));
            phase += freq / Rate;
            float thump = Oscillator.Sine(phase) * MathF.Exp(-t * 28f);
            float click = clack.Process(noise.Next()) * MathF.Exp(-t * 170f);
            float ring = (0.2f * MathF.Sin(TwoPi * 1250f * tone * t) + 0.1f * MathF.Sin(TwoPi * 2730f * tone * t)) * MathF.Exp(-t * 45f);
            s[i] = thump + 0.6f * click + ring;
        }
        return Finish(s, 0.85f);
    }

    /// <summary>Exhaust pops (one at the start, then one every <paramref name="gap"/> seconds) with a low boom and a spatter of crackle.</summary>
    public static float[] Backfire(int pops = 2, float gap = 0.11f, uint seed = 17)
    {
        var s = SampleBuffer.ForSeconds(0.6f);
        for (int p = 0; p < pops; p++) AddPop(s, p * gap, p == 0 ? 1f : 0.6f / p, 3 + 2 * (uint)p + seed);
        var noise = new Noise(seed);
        var dice = new Noise(seed + 2);
        var crackle = OnePoleFilter.HighPass(900f);
        for (int i = (int)(0.04f * Rate); i < (int)(0.35f * Rate); i++)
        {
            float t = i / (float)Rate;
            float spark = dice.Next() > 0.9985f ? 1f : 0f;
            s[i] += crackle.Process(spark * (0.5f + 0.5f * noise.Next())) * 0.9f * MathF.Exp(-t * 6f);
        }
        return Finish(s, 0.95f);
    }

    static void AddPop(float[] s, float at, float level, uint seed)
    {
        var noise = new Noise(seed);
        float low = 0f;
        double phase = 0;
        int start = (int)(at * Rate);
        for (int i = start; i < s.Length; i++)
        {
            float t = (i - start) / (float)Rate;
            float burst = OnePoleFilter.LowPassStep(ref low, noise.Next(), 300f + 2200f * MathF.Exp(-t * 25f)) * MathF.Exp(-t * 30f);
            phase += (35f + 30f * MathF.Exp(-t * 30f)) / Rate;
            float boom = Oscillator.Sine(phase) * MathF.Exp(-t * 12f);
            s[i] += level * (1.6f * burst + 0.8f * boom);
        }
    }

    /// <summary>Rubber squeal: a wavering tone near 1.8 kHz over band-limited noise.</summary>
    public static float[] TireScreech()
    {
        var s = SampleBuffer.ForSeconds(1.2f);
        var noise = new Noise(23);
        var band = OnePoleFilter.HighPass(1200f);
        var top = OnePoleFilter.LowPass(4200f);
        float wobble = 0f, rough = 0f;
        double phase = 0;
        var envelope = new Envelope(0.04f, 0.2f, 0.8f, 0.35f);
        float held = 1.2f - envelope.Release;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float n = noise.Next();
            OnePoleFilter.LowPassStep(ref wobble, n, 12f);
            OnePoleFilter.LowPassStep(ref rough, n, 40f);
            phase += (1800f + 110f * MathF.Sin(TwoPi * 7f * t) + 900f * wobble) / Rate;
            float squeal = Oscillator.Sine(phase) + 0.3f * Oscillator.Triangle(phase * 2.01);
            float hiss = top.Process(band.Process(n));
            s[i] = envelope.At(t, held) * (squeal * (0.8f + 2.5f * rough) + 0.45f * hiss);
        }
        return Finish(s, 0.7f);
    }

    /// <summary>An impact: a thud, a falling wash of noise, clanging metal partials and scattering debris.</summary>
    public static float[] Crash()
    {
        var s = SampleBuffer.ForSeconds(1.4f);
        var noise = new Noise(29);
        var dice = new Noise(31);
        var debris = OnePoleFilter.HighPass(2500f);
        float[] partials = [420f, 1130f, 1870f, 2950f, 4100f];
        float[] levels = [0.5f, 0.35f, 0.3f, 0.2f, 0.12f];
        float wash = 0f;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float n = noise.Next();
            float impact = OnePoleFilter.LowPassStep(ref wash, n, 250f + 6000f * MathF.Exp(-t * 7f)) * MathF.Exp(-t * 5f);
            phase += (40f + 40f * MathF.Exp(-t * 20f)) / Rate;
            float thud = Oscillator.Sine(phase) * MathF.Exp(-t * 8f);
            float metal = 0f;
            for (int k = 0; k < partials.Length; k++) metal += levels[k] * MathF.Sin(TwoPi * partials[k] * t) * MathF.Exp(-t * (4f + 3f * k));
            float bits = t > 0.08f && dice.Next() > 0.9992f ? 1f : 0f;
            s[i] = 1.4f * impact + thud + 0.6f * metal + debris.Process(bits) * 1.5f * MathF.Exp(-t * 2.5f);
        }
        return Finish(s, 0.95f);
    }

    /// <summary>The nitro whoosh: noise through a low pass that opens fast and closes slowly, over a rumble.</summary>
    public static float[] NitroBurst()
    {
        var s = SampleBuffer.ForSeconds(1.6f);
        var noise = new Noise(37);
        var hiss = OnePoleFilter.HighPass(6000f);
        var rumble = OnePoleFilter.LowPass(150f);
        var envelope = new Envelope(0.06f, 0.4f, 0.6f, 0.6f);
        float sweep = 0f, sweep2 = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float n = noise.Next();
            float cutoff = t < 0.25f ? 400f + 4600f * t / 0.25f : 1200f + 3800f * MathF.Exp(-(t - 0.25f) * 2.5f);
            // Two stages: a one-pole alone lets too much hiss through to sound like air rushing.
            float air = OnePoleFilter.LowPassStep(ref sweep2, OnePoleFilter.LowPassStep(ref sweep, n, cutoff), cutoff);
            s[i] = envelope.At(t, 1.0f) * (air + 0.2f * hiss.Process(n) + 2.5f * rumble.Process(n));
        }
        return Finish(s, 0.8f);
    }

    /// <summary>
    /// A police wail rising and falling every two seconds, four seconds long. The pitch is scaled so the
    /// tone completes a whole number of cycles in the loop, and the filter runs round twice, so it loops cleanly.
    /// </summary>
    public static float[] Siren()
    {
        var s = SampleBuffer.ForSeconds(4f);
        double cycles = 0;
        for (int i = 0; i < s.Length; i++) cycles += WailHz(i) / Rate;
        double tune = Math.Round(cycles) / cycles;
        var soften = OnePoleFilter.LowPass(3500f);
        for (int pass = 0; pass < 2; pass++)
        {
            double phase = 0;
            for (int i = 0; i < s.Length; i++)
            {
                double increment = WailHz(i) * tune / Rate;
                float tone = 0.7f * Oscillator.Sine(phase) + 0.3f * Oscillator.Square(phase, increment);
                float v = soften.Process(tone);
                if (pass == 1) s[i] = v;
                phase += increment;
            }
        }
        SampleBuffer.RemoveDc(s);
        SampleBuffer.Normalize(s, 0.7f);
        return s;
    }

    static double WailHz(int i) => 700.0 + 600.0 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (2.0 * Rate)));

    /// <summary>Blocks offset, softens both ends so nothing clicks, and sets the level of a one-shot.</summary>
    internal static float[] Finish(float[] s, float peak)
    {
        var dcBlock = OnePoleFilter.HighPass(15f);
        for (int i = 0; i < s.Length; i++) s[i] = dcBlock.Process(s[i]);
        SampleBuffer.FadeIn(s, 0.0015f);
        SampleBuffer.FadeOut(s, 0.01f);
        SampleBuffer.Normalize(s, peak);
        return s;
    }
}
