namespace Vortex.Engine;

/// <summary>Attack, decay, sustain level and release of a note (seconds, level 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds before its release.</summary>
    public float At(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t >= held)
        {
            float releaseFrom = Hold(held);
            return Release <= 0f ? 0f : releaseFrom * MathF.Max(0f, 1f - (t - held) / Release);
        }
        return Hold(t);
    }

    /// <summary>Seconds the note sounds in all when held for <paramref name="held"/>.</summary>
    public float Duration(float held) => held + Release;

    float Hold(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
