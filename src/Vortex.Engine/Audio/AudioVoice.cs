namespace Vortex.Engine;

/// <summary>One clip being heard: where the clock says it is and where the mixer has read up to.</summary>
struct AudioVoice
{
    public AudioClip Clip;
    public float Volume;
    /// <summary>Playback position in seconds, advanced by the frame clock.</summary>
    public double Time;
    /// <summary>Read position of the mixer in clip samples, advanced by the device's demand.</summary>
    public double Cursor;

    public AudioVoice(AudioClip clip, float volume, double time = 0)
    {
        Clip = clip;
        Volume = volume;
        Time = time;
        Cursor = time * clip.Frequency;
    }

    /// <summary>Adds this voice into <paramref name="output"/>; false once a non-looping voice has been read to its end.</summary>
    public bool MixInto(Span<float> output, double step, float gain, bool loop)
    {
        var samples = Clip.Samples;
        int count = samples.Length;
        if (count == 0) return false;
        double cursor = Cursor;
        bool more = true;
        for (int i = 0; i < output.Length; i++)
        {
            if (cursor >= count)
            {
                if (!loop) { more = false; break; }
                cursor %= count;
            }
            int i0 = (int)cursor;
            int i1 = i0 + 1;
            if (i1 >= count) i1 = loop ? 0 : i0;
            float frac = (float)(cursor - i0);
            float s0 = samples[i0];
            output[i] += (s0 + (samples[i1] - s0) * frac) * gain;
            cursor += step;
        }
        Cursor = cursor;
        return more;
    }
}
