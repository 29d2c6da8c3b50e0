namespace Vortex.Engine;

/// <summary>The device of a machine without sound: takes nothing, so sources still advance by the clock alone.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public int SampleRate => 44100;
    public void Pump(AudioMixer mixer) { }
    public void Close() { }
}
