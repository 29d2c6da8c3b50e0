using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A sound card that keeps everything it is given, one frame's worth of samples at each pump.</summary>
public sealed class SoundRecorder(float framesPerSecond) : IAudioDevice
{
    readonly float[] block = new float[(int)(44100 / framesPerSecond)];

    public List<float> Heard { get; } = [];
    public int SampleRate => 44100;

    public void Pump(AudioMixer mixer)
    {
        mixer.Mix(block, SampleRate);
        Heard.AddRange(block);
    }

    public void Close() { }
}
