using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Short interface sounds: clicks, start beeps and the cash chime.</summary>
static class InterfaceSounds
{
    const int Rate = 44100;
    const float TwoPi = 2f * MathF.PI;

    public static float[] UiClick()
    {
        var s = SampleBuffer.ForSeconds(0.05f);
        var noise = new Noise(41);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] = MathF.Sin(TwoPi * 2000f * t) * MathF.Exp(-t * 120f) + 0.3f * noise.Next() * MathF.Exp(-t * 900f);
        }
        return VehicleSounds.Finish(s, 0.7f);
    }

    /// <summary>A start-light beep: a soft square-ish tone with a quick attack and release.</summary>
    public static float[] Beep(float hz, float seconds)
    {
        var s = SampleBuffer.ForSeconds(seconds);
        var envelope = new Envelope(0.005f, 0.05f, 0.8f, 0.04f);
        var soften = OnePoleFilter.LowPass(4000f);
        double increment = hz / (double)Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            double phase = i * increment;
            float tone = Oscillator.Sine(phase) + 0.2f * Oscillator.Sine(2 * phase) + 0.15f * Oscillator.Square(phase, increment);
            s[i] = envelope.At(t, seconds - envelope.Release) * soften.Process(tone);
        }
        return VehicleSounds.Finish(s, 0.7f);
    }

    /// <summary>"Ka-ching": a register click, then two bell tones a fifth apart.</summary>
    public static float[] CashChime()
    {
        var s = SampleBuffer.ForSeconds(0.9f);
        var noise = new Noise(43);
        var click = OnePoleFilter.HighPass(3000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            s[i] = 0.6f * click.Process(noise.Next()) * MathF.Exp(-t * 250f)
                 + Bell(t - 0.03f, 1568f) + 0.9f * Bell(t - 0.12f, 2349f);
        }
        return VehicleSounds.Finish(s, 0.8f);
    }

    /// <summary>A struck bell: slightly inharmonic partials, higher ones dying faster.</summary>
    static float Bell(float t, float hz)
    {
        if (t < 0f) return 0f;
        return 0.6f * MathF.Sin(TwoPi * hz * t) * MathF.Exp(-t * 5f)
             + 0.25f * MathF.Sin(TwoPi * hz * 2.76f * t) * MathF.Exp(-t * 9f)
             + 0.12f * MathF.Sin(TwoPi * hz * 5.4f * t) * MathF.Exp(-t * 16f);
    }
}
