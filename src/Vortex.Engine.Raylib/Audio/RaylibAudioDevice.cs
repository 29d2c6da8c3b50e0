using Raylib_cs;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Sound out through raylib: one mono float stream fed from the main thread once a frame with whatever
/// buffers the card has finished playing. The buffer is allocated once, so feeding allocates nothing.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    const int Rate = 44100;
    // Each of raylib's two stream buffers holds ~46 ms: enough to ride out a slow frame, short enough to feel immediate.
    const int FramesPerBuffer = 2048;

    readonly float[] buffer = new float[FramesPerBuffer];
    AudioStream stream;
    bool open;

    RaylibAudioDevice()
    {
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib_cs.Raylib.LoadAudioStream(Rate, 32, 1);
        open = true;
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public int SampleRate => Rate;

    /// <summary>Opens the sound card and makes it the game's output; without one the game runs silent (one log line).</summary>
    public static void Install()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            AudioOutput.InstallSilent("no sound device could be opened");
            return;
        }
        AudioOutput.Install(new RaylibAudioDevice());
    }

    /// <summary>Closes the stream and the sound card at exit.</summary>
    public static void Shutdown() => AudioOutput.Shutdown();

    public void Pump(AudioMixer mixer)
    {
        if (!open) return;
        // raylib double-buffers the stream: at most both halves want refilling.
        for (int half = 0; half < 2 && Raylib_cs.Raylib.IsAudioStreamProcessed(stream); half++)
        {
            mixer.Mix(buffer, Rate);
            fixed (float* data = buffer) Raylib_cs.Raylib.UpdateAudioStream(stream, data, FramesPerBuffer);
        }
    }

    public void Close()
    {
        if (!open) return;
        open = false;
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
