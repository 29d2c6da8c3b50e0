/*
 * Opens the drag race scene and checks that pausing stops the scaled clock and the sound, and that
 * leaving the pause restores them. Pause turns a way's name into input, and Press gives the down
 * and up halves a frame each. Time scale, audio pause and scene are global state, so each test
 * reads them directly after its input.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The drag race's pause menu as the player reaches it: the corner button, Esc, P, the pad's Start and losing the window.</summary>
public sealed class RacePauseMenuTests : GameTest
{
    readonly ShellRun run = new();

    public RacePauseMenuTests()
    {
        // The game type is global and is set before the scene loads, so the scene's objects find
        // it from their first frame.
        GameManager.GameType = GameTypes.Drag;
        run.Open(DragCityScene.Name);
        run.RunFor(0.5);
    }

    public override void Dispose()
    {
        run.Dispose();
        base.Dispose();
    }

    public static TheoryData<string> Ways => ["Esc", "P", "Start", "Button", "Focus"];

    [Theory, MemberData(nameof(Ways))]
    public void Each_way_of_pausing_opens_the_menu_and_stops_the_clock(string way)
    {
        Pause(way);

        var menu = GameObject.Find("Pause Menu");
        Assert.NotNull(menu);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        float clock = Time.ScaledTime;
        // The host still steps 30 frames here, so an unchanged scaled clock shows that the race is
        // held.
        run.RunFor(0.5);
        Assert.Equal(clock, Time.ScaledTime);
    }

    [Fact]
    public void Esc_again_resumes_the_race()
    {
        Pause("Esc");
        Pause("Esc");

        Assert.Null(GameObject.Find("Pause Menu"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void Main_menu_goes_back_through_loading()
    {
        Pause("Esc");
        run.Tap(GameObject.Find("Main Menu Button")!);

        Assert.Equal(MenuScene.Name, LoadLevel.LevelName);
        // Either scene will do, as loading may already have moved on to the menu when the
        // one-second wait gives up.
        Assert.True(run.ReachScene(LoadLevel.LoadingScene) || SceneManager.ActiveSceneName == MenuScene.Name);
        Assert.Equal(1f, Time.TimeScale);
    }

    void Pause(string way)
    {
        switch (way)
        {
            case "Esc": Press(p => p.Press(KeyCode.Escape), p => p.Release(KeyCode.Escape)); break;
            case "P": Press(p => p.Press(KeyCode.P), p => p.Release(KeyCode.P)); break;
            case "Start": Press(p => p.Press(GamepadButton.Start), p => p.Release(GamepadButton.Start)); break;
            case "Button": run.Tap(GameObject.Find("Pause Button")!); break;
            // Focus is back before the test looks, so the menu has to stay open after the window
            // regains it.
            case "Focus": Press(p => p.SetFocused(false), p => p.SetFocused(true)); break;
        }
    }

    void Press(Action<ScriptedInput> down, Action<ScriptedInput> up)
    {
        down(run.Pointer);
        run.Frame();
        up(run.Pointer);
        run.Frame();
    }
}
