/*
 * Tests pausing through PauseControl and PauseButton, whose flags decide whether one of them
 * pauses, resumes or restarts. The state they change is global: Time.TimeScale,
 * AudioListener.Pause, the stored banner kind and the active scene. Tests set up the objects and
 * the game type, usually step one frame so the components start, and then call OnClick. A
 * BannerRecorder under the ad object's name catches the banner messages, and restarts are counted
 * by how often the scene is built.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The race's pause: the clock and the sound held, the banner taking turns, and the three ways out.</summary>
public sealed class PauseTests : GameTest
{
    readonly ShellRun run = new();

    public override void Dispose()
    {
        run.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Pausing_three_times_alternates_the_banner_and_remembers_the_next_kind()
    {
        // The name is how the pause finds its ad service, so the recorder has to carry it.
        var ad = new GameObject(PauseControl.AdObjectName).AddComponent<BannerRecorder>();
        var menu = new GameObject("Pause Menu");
        menu.SetActive(false);
        var pause = Control(menu, c => c.isPause = true);
        var resume = Control(menu, c => c.isResume = true);
        run.Frame();

        // Resuming inside the loop makes every pass a fresh pause that starts from a running
        // clock.
        for (int i = 0; i < 3; i++)
        {
            pause.OnClick();
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(AudioListener.Pause);
            Assert.True(menu.ActiveSelf);
            resume.OnClick();
        }

        Assert.Equal(["ShowBanner", "ShowPlainBanner", "ShowBanner"], ad.Received);
        // The stored kind goes from 0 to 1, back to 0 and to 1 again, so a fourth pause would show
        // the plain banner.
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.PauseAd));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.False(menu.ActiveSelf);
    }

    [Fact]
    public void A_lobby_race_pause_keeps_the_clock_running_and_takes_restart_away()
    {
        // Set before the control runs its first frame, so it is in place whenever the control
        // reads it.
        GameManager.GameType = GameTypes.Multiplayer;
        var ad = new GameObject(PauseControl.AdObjectName).AddComponent<BannerRecorder>();
        var menu = new GameObject("Pause Menu");
        var restart = new GameObject("Restart Button");
        var pause = Control(menu, c => c.isPause = true);
        pause.RestartButton = restart;
        run.Frame();

        pause.OnClick();

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.False(restart.ActiveSelf);
        Assert.Empty(ad.Received);
        // The key must not even exist: with no banner shown, the alternation must not move on.
        Assert.False(PlayerPrefs.HasKey(ProfileKeys.PauseAd));
    }

    [Fact]
    public void Pausing_without_an_ad_service_still_pauses()
    {
        var menu = new GameObject("Pause Menu");
        var pause = Control(menu, c => c.isPause = true);
        run.Frame();

        pause.OnClick();

        Assert.Equal(0f, Time.TimeScale);
        // The kind still advances from 0 to 1, although nobody was there to receive the message.
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.PauseAd));
    }

    [Fact]
    public void The_first_race_offers_skip_in_place_of_the_main_menu()
    {
        GameManager.GameType = GameTypes.Welcome;
        var main = new GameObject("Main Menu Button");
        var skip = new GameObject("Skip Button");
        skip.SetActive(false);
        var control = Control(new GameObject("Pause Menu"), c => c.isPause = true);
        // Both buttons are assigned before the first frame, because they are swapped then without
        // any click.
        control.MainMenuButton = main;
        control.SkipButton = skip;
        run.Frame();

        Assert.False(main.ActiveSelf);
        Assert.True(skip.ActiveSelf);
    }

    [Fact]
    public void Restart_through_PauseControl_goes_through_loading_with_the_same_scene()
    {
        int builds = 0;
        // Each build of the scene adds to the count and makes a control that restarts. It is
        // renamed so that it can be found again after the scene has opened.
        SceneManager.Register("Pause Race", () => { builds++; Control(new GameObject("Pause Menu"), c => c.isRestart = true).GameObject.Name = "Restart"; });
        run.Open("Pause Race");
        // Puts the game into the paused state by hand; the restart has to undo both the stopped
        // clock and the muted sound.
        Time.TimeScale = 0f;
        AudioListener.Pause = true;

        GameObject.Find("Restart")!.GetComponent<PauseControl>()!.OnClick();
        run.Frame();

        Assert.Equal(LoadLevel.LoadingScene, SceneManager.ActiveSceneName);
        Assert.Equal("Pause Race", LoadLevel.LevelName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(run.ReachScene("Pause Race"));
        // One build for the first opening and one for the restart.
        Assert.Equal(2, builds);
    }

    [Fact]
    public void Restart_through_PauseButton_reloads_the_race_directly()
    {
        int builds = 0;
        SceneManager.Register("Pause Race", () =>
        {
            builds++;
            new GameObject("Restart").AddComponent<PauseButton>().isRestart = true;
        });
        run.Open("Pause Race");
        Time.TimeScale = 0f;

        GameObject.Find("Restart")!.GetComponent<PauseButton>()!.OnClick();
        run.Frame();

        // After a single frame the race itself is active again, where PauseControl would be on the
        // loading scene.
        Assert.Equal("Pause Race", SceneManager.ActiveSceneName);
        Assert.Equal(2, builds);
        // Still null, because the loading screen was never given a destination.
        Assert.Null(LoadLevel.LevelName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void PauseButton_takes_the_race_controls_off_the_screen_while_paused()
    {
        var ad = new GameObject(PauseControl.AdObjectName).AddComponent<BannerRecorder>();
        var menu = new GameObject("Pause Menu");
        menu.SetActive(false);
        var pedal = new GameObject("Pedal");
        var pause = new GameObject("Pause").AddComponent<PauseButton>();
        pause.isPause = true;
        pause.PauseMenu = menu;
        // Both buttons list the same pedal: pausing switches off what is in the list and resuming
        // switches it on again.
        pause.MainContent = [pedal];
        var resume = new GameObject("Resume").AddComponent<PauseButton>();
        resume.isResume = true;
        resume.PauseMenu = menu;
        resume.MainContent = [pedal];
        run.Frame();

        pause.OnClick();
        Assert.False(pedal.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        resume.OnClick();

        Assert.True(pedal.ActiveSelf);
        Assert.False(menu.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // One entry for the whole round shows that resuming sends no banner message.
        Assert.Equal(["ShowBanner"], ad.Received);
    }

    [Fact]
    public void TimeScaleCheck_freezes_the_race_once_its_panel_has_opened()
    {
        var panel = new GameObject("Panel");
        // Switched off before the component is added, so that its waiting time starts only when
        // the panel is switched on below.
        panel.SetActive(false);
        panel.AddComponent<TimeScaleCheck>();
        panel.SetActive(true);

        // The freeze must fall between 1.2 and 1.4 seconds after opening.
        run.RunFor(1.2);
        Assert.Equal(1f, Time.TimeScale);
        run.RunFor(0.2);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// Makes a control for the given menu, with the callback setting the flag that decides its
    /// role. No frame is run here, so a caller can assign further buttons before the control
    /// starts.
    /// </summary>
    static PauseControl Control(GameObject menu, Action<PauseControl> flag)
    {
        var control = new GameObject("Pause Control").AddComponent<PauseControl>();
        flag(control);
        control.PauseMenu = menu;
        return control;
    }
}

/// <summary>Stands in for the ad service: notes the named messages it is sent.</summary>
public sealed class BannerRecorder : Behaviour
{
    /// <summary>
    /// Keeps the messages in order of arrival, so tests can compare the exact sequence.
    /// </summary>
    public List<string> Received { get; } = [];

    /// <summary>
    /// Both methods are reached by name, so renaming one would lose its messages.
    /// </summary>
    public void ShowBanner() => Received.Add("ShowBanner");
    public void ShowPlainBanner() => Received.Add("ShowPlainBanner");
}
