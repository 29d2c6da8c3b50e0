using Vortex.Engine;

namespace Vortex.Game;

/// <summary>One named entry of the interface sound bank; its source is made by the bank when it is created.</summary>
public sealed class Sound
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;
    public AudioSource? source;
}
