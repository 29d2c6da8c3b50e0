/*
 * Checks how one scene hands over to the next, both through the loading scene and directly. Each
 * test opens a scene on a fresh ShellRun, adds the component under test to a bare object, calls
 * OnClick or requests a load, then steps frames and looks at the active scene. The loads lead to
 * ShellRun.Target, a scene holding only a marker object. Dispose puts the shared input,
 * preferences and game state back for the next test.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>Scene hand-overs: through the loading scene, and the buttons that start them.</summary>
public sealed class LoadingTests : IDisposable
{
    readonly ShellRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_button_that_loads_via_loading_shows_the_loading_screen_which_then_opens_the_target()
    {
        run.Open(SplashScene.Name);
        var button = new GameObject("Play").AddComponent<LoadViaLoading>();
        button.LevelName = ShellRun.Target;

        button.OnClick();
        run.Frame();
        Assert.Equal(LoadingScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(ShellRun.Target, LoadLevel.LevelName);
        var watcher = new GameObject("Watcher").AddComponent<BarWatcher>();
        watcher.Bar = GameObject.FindObjectOfType<LoadingBar>()!.Bar!;

        Assert.True(run.ReachScene(ShellRun.Target));
        Assert.NotNull(GameObject.Find("Target Marker"));
        // The watcher belongs to the loading scene and is destroyed with it, so the list ends at
        // the last frame drawn before the target opened: one at 0, one at 0.5.
        Assert.Equal([0f, 0.5f], watcher.Drawn);
    }

    /// <summary>Notes the bar's fill as each frame is drawn.</summary>
    sealed class BarWatcher : Behaviour
    {
        public Image? Bar;
        public List<float> Drawn = [];
        protected override void LateUpdate() => Drawn.Add(Bar!.FillAmount);
    }

    [Fact]
    public void The_loading_scene_with_no_scene_named_stays_up_and_says_so()
    {
        run.Open(LoadingScene.Name);
        run.RunFor(1.0);
        Assert.Equal(LoadingScene.Name, SceneManager.ActiveSceneName);
        Assert.True(Log.Contains("The loading scene was opened without a scene to load"));
    }

    /// <summary>
    /// The delay is 1.5 s, or 90 frames at 60 a second, so the cases stop about three frames either
    /// side of it; the last runs 180 frames to show that no load comes late.
    /// </summary>
    [Theory]
    [InlineData(true, 1.45, false)]
    [InlineData(true, 1.55, true)]
    [InlineData(false, 3.0, false)]
    public void Wait_and_load_shows_its_loading_screen_waits_its_delay_then_opens_the_scene_directly_and_only_when_told_to(
        bool showLoadingScreen, double seconds, bool loaded)
    {
        run.Open(SplashScene.Name);
        var screen = new GameObject("Loading Screen");
        screen.SetActive(false);
        var button = new GameObject("Play").AddComponent<WaitAndLoadLevel>();
        (button.LoadingScreen, button.delay, button.ShowLoadingScreen, button.levelName) = (screen, 1.5f, showLoadingScreen, ShellRun.Target);

        button.OnClick();
        Assert.Equal(showLoadingScreen, screen.ActiveSelf);
        // The scene is noted after each frame because the final one alone would not reveal a brief
        // pass through the loading scene.
        var scenes = new List<string>();
        for (int frame = 0; frame < seconds * ShellRun.Fps; frame++)
        {
            run.Frame();
            scenes.Add(SceneManager.ActiveSceneName);
        }
        Assert.Equal(loaded, SceneManager.ActiveSceneName == ShellRun.Target);
        Assert.DoesNotContain(LoadingScene.Name, scenes);
    }

    [Fact]
    public void An_object_marked_to_stay_outlives_the_scene_it_came_with()
    {
        run.Open(SplashScene.Name);
        var kept = new GameObject("Kept");
        kept.AddComponent<DontDestroy>();
        var left = new GameObject("Left");
        run.Frame();

        SceneManager.LoadScene(ShellRun.Target);
        run.Frame();
        Assert.Equal(ShellRun.Target, SceneManager.ActiveSceneName);
        Assert.False(kept.IsDestroyed);
        Assert.True(left.IsDestroyed);
    }
}
