namespace Vortex.Engine;

/// <summary>Sums the sounding sources into one mono stream for the output device.</summary>
public sealed class AudioMixer
{
    readonly AudioSystem system;

    internal AudioMixer(AudioSystem system) => this.system = system;

    /// <summary>Overwrites <paramref name="output"/> with the next samples of the mix at <paramref name="sampleRate"/>.</summary>
    public void Mix(Span<float> output, int sampleRate)
    {
        output.Clear();
        if (system.Paused) return;
        var sources = system.Sounding;
        for (int i = 0; i < sources.Count; i++) sources[i].MixInto(output, sampleRate, system.MasterVolume);
        for (int i = 0; i < output.Length; i++) output[i] = Limit(output[i]);
    }

    /// <summary>Level above which the mix is bent towards full scale instead of being cut off there.</summary>
    const float Knee = 0.8f;

    /// <summary>
    /// Several loud sources can sum past full scale. Below the knee the mix passes untouched; above it the
    /// peak is rounded off towards ±1 rather than flattened, which a listener hears as loud, not broken.
    /// </summary>
    static float Limit(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee) return x;
        float over = (size - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(over), x);
    }
}
