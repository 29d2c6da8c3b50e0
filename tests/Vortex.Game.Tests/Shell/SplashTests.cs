/*
 * Steps the splash through its cards and checks which screen is up at chosen moments. Each test
 * builds its own ShellRun because the saved-profile flag has to be stored before the scene opens.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The splash: its two cards in turn, then the profile screen on a first run or the start screen, which opens the menu.</summary>
public sealed class SplashTests
{
    static Splash Splash => GameObject.FindObjectOfType<Splash>()!;

    /// <summary>
    /// Joins the names of the active screens, so two left on together would read "background +
    /// background2" and fail the comparison with a single name.
    /// </summary>
    static string Showing()
    {
        var splash = Splash;
        (string name, GameObject? screen)[] screens =
        [
            ("background", splash.background), ("background2", splash.background2),
            ("ProfileMain", splash.ProfileMain), ("UpdateGo", splash.UpdateGo), ("LoadingGo", splash.LoadingGo),
        ];
        return string.Join(" + ", screens.Where(s => s.screen!.ActiveSelf).Select(s => s.name));
    }

    /// <summary>
    /// The times sit 0.1 s either side of each change: the first card gives way between 1.7 and 1.9
    /// s, the second between 5.5 and 5.7 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1.7, "background")]
    [InlineData(false, 1.9, "background2")]
    [InlineData(false, 5.5, "background2")]
    [InlineData(false, 5.7, "ProfileMain")]
    [InlineData(true, 5.5, "background2")]
    [InlineData(true, 5.7, "UpdateGo")]
    public void The_cards_take_56_seconds_then_a_first_run_gets_the_profile_screen_and_a_saved_profile_the_start_screen(
        bool savedProfile, double seconds, string expected)
    {
        using var run = new ShellRun(savedProfile);
        run.Open(SplashScene.Name);
        run.RunFor(seconds);
        Assert.Equal(expected, Showing());
    }

    [Fact]
    public void The_start_button_puts_up_the_loading_overlay_and_opens_the_menu()
    {
        using var run = new ShellRun(savedProfile: true);
        run.Open(SplashScene.Name);
        Assert.Equal(SplashScene.MenuScene, Splash.LevelName);
        Assert.Equal(300, Application.TargetFrameRate);
        // Redirected before the tap so that the button opens the small test scene instead of the
        // real menu.
        Splash.LevelName = ShellRun.Target;
        run.RunFor(5.7);

        run.Tap(Splash.UpdateGo!.Transform.Find("Start")!.GameObject);
        Assert.Equal("LoadingGo", Showing());
        Assert.True(run.ReachScene(ShellRun.Target));
    }
}
