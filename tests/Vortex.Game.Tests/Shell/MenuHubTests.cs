/*
 * Drives the real menu scene with taps, keys and pad buttons, and tells the screens apart by the
 * objects that can be found: Hub Column for the hub, Play Button for the career, Settings Card for
 * the settings. OpenOn picks the first screen through the static MenuScreens.Current and then
 * loads the scene. After a change of screen, half a second is usually stepped so that the old one
 * is gone before it is looked for.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The menu hub: what it leads to, moving through it with keys and a pad, and going back to it.</summary>
public sealed class MenuHubTests : GameTest
{
    readonly ShellRun run = new();

    public override void Dispose()
    {
        run.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Current is set before the scene opens, because the menu reads it to decide which screen to
    /// show first.
    /// </summary>
    void OpenOn(string screen)
    {
        MenuScreens.Current = screen;
        GameManager.ShowEvent = true;
        run.Open(MenuScene.Name);
        run.RunFor(0.5);
    }

    [Fact]
    public void The_hub_lists_the_screens_the_game_has_and_hides_the_rest()
    {
        OpenOn(MenuScreens.Hub);

        foreach (var shown in new[] { "Drag Career", "Garage", "Settings", "Driver Profile", "Quit" }) Assert.NotNull(GameObject.Find(shown));
        foreach (var hidden in new[] { "Circuit Career", "Time Trial", "Lobby" }) Assert.Null(GameObject.Find(hidden));
        Assert.Null(GameObject.Find("Play Button"));
    }

    [Fact]
    public void A_screen_appears_in_the_hub_once_its_scene_exists_and_opens_through_loading()
    {
        // Registered before the menu opens, so the hub already finds the scene when it builds its
        // list.
        SceneManager.Register("Garage", () => new GameObject("Garage Placeholder"));
        OpenOn(MenuScreens.Hub);

        run.Tap(GameObject.Find("Garage")!);

        // The tap only notes the destination; the scene itself is reached after the loading
        // screen.
        Assert.Equal("Garage", LoadLevel.LevelName);
        Assert.True(run.ReachScene("Garage"));
    }

    [Fact]
    public void Keys_move_the_focus_and_Enter_opens_the_focused_screen()
    {
        // The focus starts on Drag Career. Three steps down reach Driver Profile and one up
        // returns to Settings, so both directions are tested.
        OpenOn(MenuScreens.Hub);
        Press(KeyCode.DownArrow);
        Press(KeyCode.DownArrow);
        Press(KeyCode.DownArrow);
        Press(KeyCode.UpArrow);
        Assert.True(GameObject.Find("Settings")!.Transform.Find(FocusList.RingName)!.GameObject.ActiveSelf);

        Press(KeyCode.Return);
        run.RunFor(0.5);

        Assert.NotNull(GameObject.Find("Settings Card"));
        Assert.Null(GameObject.Find("Hub Column"));
    }

    [Fact]
    public void The_pad_opens_the_career_and_B_comes_back_to_the_hub()
    {
        OpenOn(MenuScreens.Hub);
        // No direction is pressed first, so this opens the entry that has the focus from the
        // start.
        Press(GamepadButton.South);
        run.RunFor(0.5);
        Assert.NotNull(GameObject.Find("Play Button"));
        Assert.Equal(MenuScreens.Career, MenuScreens.Current);

        Press(GamepadButton.East);
        run.RunFor(0.5);

        Assert.NotNull(GameObject.Find("Hub Column"));
        Assert.Null(GameObject.Find("Play Button"));
    }

    [Fact]
    public void The_menu_comes_back_on_the_career_after_a_race()
    {
        // No race is run; starting with Current on the career is the state under test.
        OpenOn(MenuScreens.Career);

        Assert.NotNull(GameObject.Find("Play Button"));
        Assert.Null(GameObject.Find("Hub Column"));
    }

    [Fact]
    public void The_settings_back_button_slides_back_to_the_hub()
    {
        OpenOn(MenuScreens.Hub);
        run.Tap(GameObject.Find("Settings")!);
        run.RunFor(0.5);

        // Searches below the card, so a Back button elsewhere cannot be tapped by mistake.
        run.Tap(GameObject.Find("Settings Card")!.Transform.Find("Header/Back")!.GameObject);
        run.RunFor(0.5);

        Assert.Null(GameObject.Find("Settings Card"));
        Assert.NotNull(GameObject.Find("Hub Column"));
    }

    [Fact]
    public void The_driver_profile_opens_on_the_stored_name_so_saving_keeps_it()
    {
        // The name is stored before the profile opens. Save is then tapped without typing, so an
        // empty or default field would overwrite it.
        PlayerPrefs.SetString(ProfileKeys.PlayerName, "Kit");
        OpenOn(MenuScreens.Hub);
        run.Tap(GameObject.Find("Driver Profile")!);

        run.Tap(GameObject.Find("Save")!);

        Assert.Equal("Kit", PlayerPrefs.GetString(ProfileKeys.PlayerName));
        Assert.NotNull(GameObject.Find("Hub Column"));
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for another. Without the release, repeated
    /// presses of one key, as with the down arrow, would not count as separate ones.
    /// </summary>
    void Press(KeyCode key)
    {
        run.Pointer.Press(key);
        run.Frame();
        run.Pointer.Release(key);
        run.Frame();
    }

    /// <summary>
    /// Works like the key version, with one frame held and one released.
    /// </summary>
    void Press(GamepadButton button)
    {
        run.Pointer.Press(button);
        run.Frame();
        run.Pointer.Release(button);
        run.Frame();
    }
}
