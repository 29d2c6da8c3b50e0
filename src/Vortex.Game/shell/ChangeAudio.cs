using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A button that brings the menu theme back, for the ways out of a race.</summary>
public class ChangeAudio : Behaviour
{
    public GameObject? musicManager;
    public AudioClip? MenuClip;

    public void OnClick()
    {
        // Looked up at the press: the button may sit on a panel that has never been shown before.
        musicManager ??= GameObject.Find(MusicManager.ObjectName);
        if (musicManager?.GetComponent<AudioSource>() is not { } music) return;
        // A change of clip alone would leave the race theme sounding.
        music.Stop();
        music.Clip = MenuClip;
        music.Play();
    }
}
