using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The music player of the whole launch, on the persistent object "MusicManager" that carries the music
/// source. It reads the player's mute and volume when created and keeps the stored mute in step with
/// <see cref="isMute"/>, writing the store only when the choice changes.
/// </summary>
public class MusicManager : Behaviour
{
    public const string ObjectName = "MusicManager";
    public const float DefaultVolume = 0.3f;
    const int NeverSleep = -1;

    /// <summary>The music volume last read from or written to the "Vol" key.</summary>
    public static float Vol;
    public static bool isMute;

    AudioSource? music;
    /// <summary>What "Mute" holds, so a frame with no change touches no disk.</summary>
    int storedMute;

    internal static void ResetToLaunchDefaults()
    {
        Vol = 0f;
        isMute = false;
    }

    protected override void Awake()
    {
        Screen.SleepTimeout = NeverSleep;
        GameObject.SurvivesSceneLoad = true;
        music = GetComponent<AudioSource>();

        if (!PlayerPrefs.HasKey(ProfileKeys.Mute))
        {
            PlayerPrefs.SetInt(ProfileKeys.Mute, 0);
            isMute = false;
        }
        else isMute = PlayerPrefs.GetInt(ProfileKeys.Mute) == 1;
        storedMute = isMute ? 1 : 0;
        if (music is not null) music.Mute = isMute;

        if (PlayerPrefs.HasKey(ProfileKeys.Vol))
        {
            Vol = Math.Clamp(PlayerPrefs.GetFloat(ProfileKeys.Vol), 0f, 1f);
            if (music is not null) music.Volume = Vol;
        }
        else
        {
            PlayerPrefs.SetFloat(ProfileKeys.Vol, DefaultVolume);
            if (music is not null) music.Volume = DefaultVolume;
        }
    }

    protected override void Update()
    {
        if (music is not null) music.Mute = isMute;
        int wanted = isMute ? 1 : 0;
        if (wanted == storedMute) return;
        PlayerPrefs.SetInt(ProfileKeys.Mute, wanted);
        storedMute = wanted;
    }

    /// <summary>The volume slider: the source keeps it in 0..1, and that is what is stored.</summary>
    public void SetVol(float SliderValue)
    {
        if (music is null) return;
        music.Volume = SliderValue;
        Vol = music.Volume;
        PlayerPrefs.SetFloat(ProfileKeys.Vol, Vol);
    }

    /// <summary>Silences the music for now; the stored volume stays.</summary>
    public void MuteMe()
    {
        if (music is not null) music.Volume = 0f;
    }

    public void UnMuteMe()
    {
        if (music is null) return;
        if (PlayerPrefs.HasKey(ProfileKeys.Vol))
        {
            Vol = Math.Clamp(PlayerPrefs.GetFloat(ProfileKeys.Vol), 0f, 1f);
            music.Volume = Vol;
        }
        else music.Volume = DefaultVolume;
    }

    /// <summary>Stops the music by switching its source off.</summary>
    public void LowVolume()
    {
        if (music is not null) music.Enabled = false;
    }

    /// <summary>Brings the music back unless it is still playing.</summary>
    public void HighVolume()
    {
        if (music is not null && !music.IsPlaying) music.Enabled = true;
    }
}
