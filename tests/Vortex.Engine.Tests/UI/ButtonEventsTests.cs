/*
 * Checks which events a button raises as the pointer goes down, moves and comes up, and how its
 * disabled look fades. Pedal builds a scene with one button whose listeners append to a list, so
 * the list shows both which events came and in what order. Pointer calls only set the input; a
 * following Frame lets the UI react, so the tests step a frame after each change.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

public class ButtonEventsTests
{
    /// <summary>
    /// Covers x 100 to 300 and y 100 to 180, so the Inside point below hits it and the Outside
    /// point misses.
    /// </summary>
    static readonly Rect Area = new(100, 100, 200, 80);
    static readonly Vector2 Inside = new(150, 130), Outside = new(600, 500);

    /// <summary>
    /// The caller owns the returned scene and must dispose it. The tests do that through a second
    /// variable, because a deconstructed one can't be declared with using.
    /// </summary>
    static (UiScene ui, Button button, List<string> heard) Pedal()
    {
        var ui = new UiScene();
        var button = ui.Widget<Button>("Pedal", Area);
        var heard = new List<string>();
        button.OnPress.AddListener(() => heard.Add("press"));
        button.OnRelease.AddListener(() => heard.Add("release"));
        button.OnClick.AddListener(() => heard.Add("click"));
        return (ui, button, heard);
    }

    [Fact]
    public void A_tap_reaches_press_then_release_then_click()
    {
        var (ui, _, heard) = Pedal();
        using var _ui = ui;
        ui.Pointer.PressPointer(Inside);
        ui.Frame();
        // Checked between the two frames, to show that the press is raised at once and does not
        // wait for the release.
        Assert.Equal(["press"], heard);
        ui.Pointer.ReleasePointer();
        ui.Frame();
        Assert.Equal(["press", "release", "click"], heard);
    }

    [Fact]
    public void Releasing_away_from_the_button_releases_it_without_a_click()
    {
        var (ui, _, heard) = Pedal();
        using var _ui = ui;
        ui.Pointer.PressPointer(Inside);
        ui.Frame();
        // The pointer leaves while still held down. The button that took the press still gets the
        // release, but a click also needs the pointer to be over it at the end.
        ui.Pointer.MovePointer(Outside);
        ui.Frame();
        ui.Pointer.ReleasePointer();
        ui.Frame();
        Assert.Equal(["press", "release"], heard);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("component disabled")]
    [InlineData("object hidden")]
    public void A_switched_off_button_ignores_taps(string how)
    {
        var (ui, button, heard) = Pedal();
        using var _ui = ui;
        switch (how)
        {
            case "not interactable": button.Interactable = false; break;
            case "component disabled": button.Enabled = false; break;
            default: button.GameObject.SetActive(false); break;
        }
        ui.Tap(Inside);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_press_accepted_before_the_button_went_non_interactable_still_gets_its_release()
    {
        var (ui, button, heard) = Pedal();
        using var _ui = ui;
        ui.Pointer.PressPointer(Inside);
        ui.Frame();
        // Whoever heard the press must hear the release, or a held pedal would stay down. The
        // click is dropped because the button no longer accepts input.
        button.Interactable = false;
        ui.Pointer.ReleasePointer();
        ui.Frame();
        Assert.Equal(["press", "release"], heard);
    }

    [Fact]
    public void A_non_interactable_button_fades_to_grey_and_back_when_enabled_again()
    {
        var (ui, button, _) = Pedal();
        using var _ui = ui;
        button.Interactable = false;
        // The colour changes over several frames. Ten are enough here for the fade to finish, so
        // the exact end colour can be compared.
        for (int i = 0; i < 10; i++) ui.Frame();
        var image = (Image)button.TargetGraphic!;
        Assert.Equal(button.Colors.Disabled, image.DrawColor);
        button.Interactable = true;
        for (int i = 0; i < 10; i++) ui.Frame();
        Assert.Equal(Color.White, image.DrawColor);
    }

    [Fact]
    public void A_caption_on_the_button_does_not_stop_the_tap()
    {
        var (ui, button, heard) = Pedal();
        using var _ui = ui;
        // The caption covers the whole button and is a raycast target, so it is what the pointer
        // hits. The events arrive only if they are passed up from the hit child to the button
        // above it.
        var caption = new GameObject("Caption", button.Transform).AddComponent<Label>();
        caption.RectTransform.Stretch();
        caption.RaycastTarget = true;
        ui.Tap(Inside);
        Assert.Equal(["press", "release", "click"], heard);
    }
}
