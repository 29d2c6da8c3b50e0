namespace Vortex.Engine;

/// <summary>Where the mixed sound goes: a sound card on the desktop, nothing in headless runs.</summary>
public interface IAudioDevice
{
    /// <summary>Output samples per second.</summary>
    int SampleRate { get; }

    /// <summary>Called once per frame: pulls as many samples from <paramref name="mixer"/> as the device's buffers want.</summary>
    void Pump(AudioMixer mixer);

    /// <summary>Releases the device; no further pumps follow.</summary>
    void Close();
}
