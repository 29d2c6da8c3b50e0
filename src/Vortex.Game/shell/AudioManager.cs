using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The interface sound bank: every sound gets its own source once, and is then played by its name.</summary>
public class AudioManager : Behaviour
{
    public const string ClickAudio = "ClickAudio";

    public Sound[] sounds = [];

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = sound.clip;
            source.Volume = sound.volume;
            source.Loop = sound.loop;
            sound.source = source;
        }
    }

    public void Play(string name)
    {
        foreach (var sound in sounds)
        {
            if (sound.name != name) continue;
            sound.source?.Play();
            return;
        }
        Log.Warning("Sound: " + name + " not found");
    }

    public void PlayClick() => Play(ClickAudio);
}
