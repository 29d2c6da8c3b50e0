/*
 * Keeps the list of sources with something left to play, which AudioMixer reads when the device
 * pulls samples. Sources join through Add and leave once their Advance returns false.
 */
namespace Vortex.Engine;

/// <summary>Advances every sounding source on real time once a frame, then lets the output device take its mix.</summary>
sealed class AudioSystem : IRuntimeSystem
{
    readonly List<AudioSource> sounding = new(64);

    public AudioSystem() => Mixer = new AudioMixer(this);

    public bool Paused { get; set; }
    public float MasterVolume { get; set; } = 1f;
    public AudioMixer Mixer { get; }
    internal List<AudioSource> Sounding => sounding;

    public void Add(AudioSource source)
    {
        source.InSystem = true;
        sounding.Add(source);
    }

    public void AfterLateUpdate(float frameSeconds)
    {
        if (!Paused)
        {
            float realSeconds = Time.UnscaledDeltaTime;
            // Runs backwards because removal moves the last source into the freed slot; that one
            // has already been advanced this frame.
            for (int i = sounding.Count - 1; i >= 0; i--)
            {
                var source = sounding[i];
                if (source.Advance(realSeconds)) continue;
                source.InSystem = false;
                sounding[i] = sounding[^1];
                sounding.RemoveAt(sounding.Count - 1);
            }
        }
        // Pumped even while paused, when Mix yields silence.
        AudioOutput.Device.Pump(Mixer);
    }
}
