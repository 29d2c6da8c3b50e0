using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// One per scene: applies the stored mute and volume to the music player, and in a race scene changes the
/// music to the race clip. A drag race keeps it silent until its start sequence calls <see cref="StartMusic"/>.
/// </summary>
public class CheckMute : Behaviour
{
    /// <summary>The volume used when the store has none.</summary>
    public float myVol = 1f;
    public bool isGameplay;
    public GameObject? musicManager;
    public AudioClip? RaceClip;
    public bool isDrag;

    AudioSource? Music => musicManager?.GetComponent<AudioSource>();

    protected override void Awake()
    {
        musicManager ??= GameObject.Find(MusicManager.ObjectName);
        if (Music is not { } music) return;
        if (PlayerPrefs.HasKey(ProfileKeys.Mute)) music.Mute = PlayerPrefs.GetInt(ProfileKeys.Mute) == 1;

        if (isGameplay)
        {
            // A source keeps sounding through a change of clip; the menu theme must not run on under the race's.
            music.Stop();
            music.Clip = RaceClip;
            if (isDrag) music.Mute = true;
            else music.Play();
            return;
        }

        if (PlayerPrefs.HasKey(ProfileKeys.Vol)) myVol = PlayerPrefs.GetFloat(ProfileKeys.Vol);
        else PlayerPrefs.SetFloat(ProfileKeys.Vol, 1f);
        music.Volume = myVol;
    }

    /// <summary>The drag race's start sequence ends: the race music starts, unless the player has muted it.</summary>
    public void StartMusic()
    {
        if (PlayerPrefs.GetInt(ProfileKeys.Mute) == 1 || Music is not { } music) return;
        music.Mute = false;
        music.Play();
    }
}
