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
        // Several loud sources can sum past full scale; clip rather than wrap.
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }
}
