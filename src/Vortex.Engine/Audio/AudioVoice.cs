namespace Vortex.Engine;

/// <summary>One clip being heard: where the clock says it is and where the mixer has read up to.</summary>
struct AudioVoice
{
    /// <summary>Starts and cuts are ramped over this long: short enough to sound instant, long enough not to click.</summary>
    const float RampSeconds = 0.005f;

    public AudioClip Clip;
    public float Volume;
    /// <summary>Playback position in seconds, advanced by the frame clock.</summary>
    public double Time;
    /// <summary>Read position of the mixer in clip samples, advanced by the device's demand.</summary>
    public double Cursor;
    /// <summary>Ramp level 0..1 and its direction: +1 while starting, −1 while being cut off.</summary>
    float level;
    int ramp;

    public AudioVoice(AudioClip clip, float volume)
    {
        Clip = clip;
        Volume = volume;
        Time = 0;
        Cursor = 0;
        level = 0f;
        ramp = 1;
    }

    /// <summary>Turns this voice into a tail that fades to silence from where the mixer is.</summary>
    public void FadeOut() => ramp = -1;

    public void Seek(double seconds)
    {
        Time = seconds;
        Cursor = seconds * Clip.Frequency;
    }

    /// <summary>Adds this voice into <paramref name="output"/>; false once it has been read to its end or faded out.</summary>
    public bool MixInto(Span<float> output, int sampleRate, double pitch, float gain, bool loop)
    {
        var samples = Clip.Samples;
        int count = samples.Length;
        if (count == 0) return false;
        double step = pitch * Clip.Frequency / sampleRate;
        float rampStep = ramp / (RampSeconds * sampleRate);
        double cursor = Cursor;
        bool more = true;
        for (int i = 0; i < output.Length; i++)
        {
            if (cursor >= count)
            {
                if (!loop) { more = false; break; }
                cursor %= count;
            }
            if (ramp != 0)
            {
                level += rampStep;
                if (level >= 1f) { level = 1f; ramp = 0; }
                else if (level <= 0f) { level = 0f; more = false; break; }
            }
            int i0 = (int)cursor;
            int i1 = i0 + 1;
            if (i1 >= count) i1 = loop ? 0 : i0;
            float frac = (float)(cursor - i0);
            float s0 = samples[i0];
            output[i] += (s0 + (samples[i1] - s0) * frac) * gain * level;
            cursor += step;
        }
        Cursor = cursor;
        return more;
    }
}
