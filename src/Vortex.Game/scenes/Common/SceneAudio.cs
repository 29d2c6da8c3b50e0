using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The sound every scene carries: the launch's music player (made here when a scene is opened with none yet),
/// the scene's mute check, and the interface sound bank whose click every button of the scene plays.
/// </summary>
public static class SceneAudio
{
    const float ClickVolume = 0.55f;

    /// <summary>A scene away from the races: the music plays on at the stored volume.</summary>
    public static CheckMute Shell()
    {
        MusicPlayer(playAtOnce: true);
        return Add(new GameObject("Check Mute"), gameplay: false, drag: false);
    }

    /// <summary>
    /// A race scene: the race theme replaces the menu's. A drag race leaves it silent for its start sequence
    /// to start, which it asks of <paramref name="host"/> (the start sequence's own object).
    /// </summary>
    public static CheckMute Race(GameObject host, bool drag)
    {
        // A race opened directly must not start the menu theme on its own before its mute check decides.
        MusicPlayer(playAtOnce: false);
        return Add(host, gameplay: true, drag);
    }

    /// <summary>A way out of a race that brings the menu theme back when pressed.</summary>
    public static void BackToMenuMusic(Button button)
    {
        var change = button.GameObject.AddComponent<ChangeAudio>();
        change.MenuClip = Synth.MenuTheme();
        button.OnClick.AddListener(change.OnClick);
    }

    static CheckMute Add(GameObject host, bool gameplay, bool drag)
    {
        var check = host.AddComponent<CheckMute>();
        check.isGameplay = gameplay;
        check.isDrag = drag;
        if (gameplay) check.RaceClip = Synth.RaceTheme();
        SoundBank();
        return check;
    }

    /// <summary>Made before the scene's mute check where it can be, so the player has read the store before the check does.</summary>
    static void MusicPlayer(bool playAtOnce)
    {
        QualityManager.Ensure();
        if (GameObject.Find(MusicManager.ObjectName) is not null) return;
        var player = new GameObject(MusicManager.ObjectName);
        var music = player.AddComponent<AudioSource>();
        music.Clip = Synth.MenuTheme();
        music.Loop = true;
        music.PlayOnAwake = playAtOnce;
        player.AddComponent<MusicManager>();
        // The race theme takes a moment to make; it is made while the menu plays, ready for the first race.
        _ = Task.Run(Synth.RaceTheme);
    }

    static void SoundBank()
    {
        var o = new GameObject("AudioManager");
        var bank = o.AddComponent<AudioManager>();
        bank.sounds = [new Sound { name = AudioManager.ClickAudio, clip = Synth.UiClick(), volume = ClickVolume }];
        o.AddComponent<ButtonClickSound>().bank = bank;
    }
}
