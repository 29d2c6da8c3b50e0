/*
 * Covers the background music with its stored mute and volume, and the bank of named sounds that
 * buttons click through. Most tests begin with Launch, which loads the splash scene and finds the
 * music player there; they then change a setting or scene and read the source, the store and
 * MusicManager's static values. The constructor installs a counting profile before resetting the
 * game state, so a value written to the store before Launch is what the game reads. Dispose resets
 * the same shared state afterwards.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Audio;

public sealed class MusicTests : IDisposable
{
    /// <summary>A profile in memory that counts the writes of each key.</summary>
    sealed class CountingStore : IPreferenceStore
    {
        readonly MemoryPreferenceStore inner = new();
        public readonly Dictionary<string, int> Writes = [];

        public int GetInt(string key) => inner.GetInt(key);
        /// <summary>
        /// Every call counts, even one that stores the value already there, so a setting rewritten
        /// each frame shows up.
        /// </summary>
        public void SetInt(string key, int value) { Count(key); inner.SetInt(key, value); }
        public float GetFloat(string key) => inner.GetFloat(key);
        public void SetFloat(string key, float value) { Count(key); inner.SetFloat(key, value); }
        public string GetString(string key) => inner.GetString(key);
        public void SetString(string key, string value) { Count(key); inner.SetString(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public void SetAll(IEnumerable<KeyValuePair<string, PreferenceValue>> entries)
        {
            // The entries are walked twice, for the count and for the store, so a lazy sequence is
            // turned into a list first.
            var written = entries.ToList();
            foreach (var entry in written) Count(entry.Key);
            inner.SetAll(written);
        }
        void Count(string key) => Writes[key] = Writes.GetValueOrDefault(key) + 1;
    }

    readonly CountingStore store = new();

    public MusicTests()
    {
        PlayerPrefs.Store = store;
        GameState.ResetToLaunchDefaults();
        // The log is shared, so lines left by an earlier test must not satisfy this one's
        // assertions.
        Log.Clear();
    }

    public void Dispose()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }

    /// <summary>A launch as the game boots one: the splash scene, whose audio makes the music player.</summary>
    static (HeadlessHost Host, AudioSource Music) Launch()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SplashScene.Name);
        host.Step(1f / 60f);
        return (host, GameObject.Find(MusicManager.ObjectName)!.GetComponent<AudioSource>()!);
    }

    [Fact]
    public void First_launch_stores_the_music_unmuted_at_three_tenths_and_plays_the_menu_theme()
    {
        var (_, music) = Launch();

        // The mute is stored as a number: 0 is unmuted, 1 is muted.
        Assert.Equal((0, 0.3f), (store.GetInt(ProfileKeys.Mute), store.GetFloat(ProfileKeys.Vol)));
        Assert.Equal((0.3f, false), (music.Volume, music.Mute));
        Assert.True(music.IsPlaying);
        Assert.Same(Synth.MenuTheme(), music.Clip);
        Assert.True(music.Loop);
    }

    [Fact]
    public void Muting_with_the_toggle_is_stored_once_and_survives_a_restart()
    {
        var (host, music) = Launch();
        var mute = new GameObject("Music Toggle").AddComponent<ClickMute>();
        host.Step(1f / 60f);
        // The toggle is true while the stored mute is 0, so it runs opposite to the stored number.
        Assert.True(mute.myVal);

        mute.OnClick();
        host.RunFor(2.0);

        Assert.True(music.Mute);
        Assert.Equal(1, store.GetInt(ProfileKeys.Mute));
        // Written at the first launch and once for the change: never frame by frame.
        Assert.Equal(2, store.Writes[ProfileKeys.Mute]);
        Assert.Contains("Checked", Log.Lines);

        // Resetting the game state but keeping the store makes the next Launch a restart: the mute
        // can now only come from the profile.
        GameState.ResetToLaunchDefaults();
        var (_, again) = Launch();
        Assert.True(MusicManager.isMute);
        Assert.True(again.Mute);
    }

    [Fact]
    public void A_stored_volume_is_applied_by_the_player_and_by_each_scene_and_the_slider_stores_what_the_source_keeps()
    {
        store.SetFloat(ProfileKeys.Vol, 0.6f);
        var (_, music) = Launch();
        Assert.Equal((0.6f, 0.6f), (MusicManager.Vol, music.Volume));

        var player = GameObject.Find(MusicManager.ObjectName)!.GetComponent<MusicManager>()!;
        player.SetVol(1.7f);
        // The request of 1.7 is cut to 1, and that kept value, not the request, reaches both the
        // static field and the profile.
        Assert.Equal((1f, 1f, 1f), (music.Volume, MusicManager.Vol, store.GetFloat(ProfileKeys.Vol)));
        player.MuteMe();
        // MuteMe works through the volume here, and UnMuteMe has to bring back the 1 set above.
        Assert.Equal(0f, music.Volume);
        player.UnMuteMe();
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void The_music_player_outlives_the_scene_loads_and_stays_single()
    {
        var (host, music) = Launch();
        SceneManager.LoadSceneNow(LoadingScene.Name);
        host.Step(1f / 60f);
        SceneManager.LoadSceneNow(MenuScene.Name);
        host.Step(1f / 60f);

        Assert.Single(GameObject.FindObjectsOfType<MusicManager>());
        // A count of one would also fit a player destroyed and rebuilt; the same source instance
        // shows that the first one was kept.
        Assert.Same(music, GameObject.Find(MusicManager.ObjectName)!.GetComponent<AudioSource>());
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_drag_race_music_waits_for_the_start_sequence_and_never_plays_muted(int storedMute, bool heardAfterIntro)
    {
        store.SetInt(ProfileKeys.Mute, storedMute);
        var (host, music) = Launch();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        host.RunFor(1.0);
        Assert.Same(Synth.RaceTheme(), music.Clip);
        Assert.False(music.IsPlaying);

        // The intro panel's continue button.
        Camera.Main!.GetComponent<VX_Starter>()!.StartCoroutine(nameof(VX_Starter.StartAnim));
        Assert.True(host.RunUntil(() => GameObject.Find("Pedal Panel") is not null, 20.0));
        // Either a stopped or a muted source counts as unheard, so the muted case passes whichever
        // way the game silences it. The check is repeated a second later to catch music that
        // starts late.
        Assert.Equal(heardAfterIntro, music.IsPlaying && !music.Mute);
        host.RunFor(1.0);
        Assert.Equal(heardAfterIntro, music.IsPlaying && !music.Mute);
    }

    [Fact]
    public void Leaving_a_race_by_its_continue_button_brings_the_menu_theme_back()
    {
        var (host, music) = Launch();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        host.Step(1f / 60f);
        // Assert.Single also requires that just one object in the scene carries a ChangeAudio, so
        // adding another makes this test fail.
        var change = Assert.Single(Runtime.Current.AllObjects.Select(o => o.GetComponent<ChangeAudio>()).OfType<ChangeAudio>());
        Assert.Equal("Results Continue", change.GameObject.Name);

        change.OnClick();
        host.Step(1f / 60f);

        Assert.Same(Synth.MenuTheme(), music.Clip);
        Assert.True(music.IsPlaying);
    }

    static AudioManager Bank(params Sound[] sounds)
    {
        var o = new GameObject("AudioManager");
        // The object stays inactive until its sounds are assigned, because the bank gives each
        // sound its source on waking and would otherwise find no list.
        o.SetActive(false);
        var bank = o.AddComponent<AudioManager>();
        bank.sounds = sounds;
        o.SetActive(true);
        return bank;
    }

    [Fact]
    public void The_bank_plays_a_sound_by_its_name_and_reports_a_name_it_lacks()
    {
        var host = new HeadlessHost();
        var click = new Sound { name = AudioManager.ClickAudio, clip = Synth.UiClick(), volume = 0.5f };
        var chime = new Sound { name = "Chime", clip = Synth.CashChime(), loop = true };
        var bank = Bank(click, chime);
        Assert.Equal((0.5f, false), (click.source!.Volume, click.source.Loop));
        Assert.Equal(2, bank.GetComponents<AudioSource>().Count);

        // This spelling is not in the bank, so Play logs the name and starts nothing instead of
        // throwing.
        bank.Play("Clickaudio");
        host.Step(1f / 60f);
        Assert.Contains("Sound: Clickaudio not found", Log.Lines);
        Assert.DoesNotContain(bank.GetComponents<AudioSource>(), source => source.IsPlaying);

        bank.PlayClick();
        Assert.True(click.source.IsPlaying);
        Assert.False(chime.source!.IsPlaying);
    }

    [Theory]
    [InlineData(MenuScene.Name, "Play Button", true)]
    [InlineData(MenuScene.Name, "Next Chapter", true)]
    [InlineData(SplashScene.Name, "Start", true)]
    [InlineData(DragCityScene.Name, "GearButton", true)]
    [InlineData(DragCityScene.Name, "Gas Pedal", false)]
    public void Every_button_of_a_scene_clicks_but_a_held_pedal_does_not(string scene, string buttonName, bool clicks)
    {
        var (host, _) = Launch();
        SceneManager.LoadSceneNow(scene);
        host.Step(1f / 60f);
        // The splash case loads its scene a second time, so a destroyed button of the same name
        // may still be listed; the filter passes over it.
        var button = Runtime.Current.AllObjects.First(o => o.Name == buttonName && !o.IsDestroyed).GetComponent<Button>()!;
        var click = GameObject.Find("AudioManager")!.GetComponent<AudioManager>()!.sounds.Single(s => s.name == AudioManager.ClickAudio).source!;
        // Silence beforehand means that any click heard below comes from the invoke.
        Assert.False(click.IsPlaying);

        button.OnClick.Invoke();

        Assert.Equal(clicks, click.IsPlaying);
    }
}
