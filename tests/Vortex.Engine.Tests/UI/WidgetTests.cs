/*
 * Drives each UI widget through a scripted pointer and keyboard and checks its state and the
 * events it raises. Every test builds its own UiScene, places widgets in canvas units that equal
 * screen pixels, queues input on the pointer, and then steps frames so that the widgets react.
 * Listeners collect events in lists or counters, so a test catches repeated notifications as well
 * as wrong values. Disposing the scene restores the screen size and removes the scripted input.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer_and_moves_fill_and_handle()
    {
        using var ui = new UiScene();
        // The track spans x 100 to 500, so a pointer at x 200 gives (200 - 100) / 400 = 0.25 and
        // one at x 380 gives 0.7.
        var slider = ui.Widget<Slider>("Volume", new Rect(100, 100, 400, 40));
        var fill = new GameObject("Fill", slider.Transform).AddComponent<RectTransform>();
        fill.Stretch();
        slider.FillRect = fill;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        ui.Pointer.PressPointer(new Vector2(200, 120));
        ui.Frame();
        Assert.Equal(0.25f, slider.Value, 0.001f);
        ui.Pointer.MovePointer(new Vector2(380, 125));
        ui.Frame();
        // This second frame with a resting pointer must raise no event: the list checked below
        // holds 0.7 once.
        ui.Frame();
        Assert.Equal(0.7f, slider.Value, 0.001f);
        // x 900 lies far past the right end, so the value clamps to 1 while the press still holds
        // the slider.
        ui.Pointer.MovePointer(new Vector2(900, 125));
        ui.Frame();
        ui.Pointer.ReleasePointer();
        ui.Frame();

        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.25f, 0.7f, 1f], heard.Select(v => MathF.Round(v, 3)));
        // At value 1 the fill covers the whole slider, because it was stretched over its parent.
        Assert.Equal(new Rect(100, 100, 400, 40), fill.ScreenRect);
    }

    [Fact]
    public void A_slider_keeps_its_value_in_range_and_a_non_interactable_one_ignores_the_pointer()
    {
        using var ui = new UiScene();
        var slider = ui.Widget<Slider>("Tilt", new Rect(0, 0, 100, 20));
        slider.Value = 1.1f;
        Assert.Equal(1f, slider.Value);
        slider.Value = -0.1f;
        Assert.Equal(0f, slider.Value);
        slider.Interactable = false;
        // On an interactable slider this drag would end near 0.9, so a value still at 0 shows that
        // the pointer was ignored.
        ui.Drag(new Vector2(10, 10), new Vector2(90, 10));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void An_input_field_takes_typed_characters_up_to_its_limit_and_ends_the_edit_on_return()
    {
        using var ui = new UiScene();
        var field = ui.Widget<InputField>("Name", new Rect(100, 100, 300, 50));
        field.CharacterLimit = 8;
        field.TextComponent = new GameObject("Text", field.Transform).AddComponent<Label>();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Typing goes to the focused field alone; this text must be gone by the time the tap gives
        // focus, or it would use up the limit of 8.
        ui.Pointer.Type("ignored before focus");
        ui.Frame();
        Assert.Equal("", field.Text);

        ui.Tap(new Vector2(150, 120));
        Assert.True(field.IsFocused);
        ui.Pointer.Type("Vortex Racer");
        ui.Frame();
        Assert.Equal("Vortex R", field.Text);
        // Two backspaces cut "Vortex R" to "Vortex", X and Y fill it to 8 characters, and the "!"
        // is dropped.
        ui.Pointer.Type("\b\bXY!");
        ui.Frame();
        Assert.Equal("VortexXY", field.Text);
        Assert.Equal("VortexXY", field.TextComponent.Text);
        ui.Pointer.Type("\n");
        ui.Frame();

        Assert.False(field.IsFocused);
        Assert.Equal(["VortexXY"], ended);
    }

    [Fact]
    public void Tapping_away_from_a_focused_input_field_ends_its_edit()
    {
        using var ui = new UiScene();
        var field = ui.Widget<InputField>("Name", new Rect(100, 100, 300, 50));
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Tap(new Vector2(150, 120));
        // This point is outside the field, which covers x 100 to 400 and y 100 to 150.
        ui.Tap(new Vector2(900, 600));
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Toggles_in_a_group_leave_only_the_tapped_one_on()
    {
        using var ui = new UiScene();
        var group = new GameObject("Quality").AddComponent<ToggleGroup>();
        var high = ui.Widget<Toggle>("High", new Rect(0, 0, 100, 50));
        var low = ui.Widget<Toggle>("Low", new Rect(200, 0, 100, 50));
        var mark = new GameObject("Check", low.Transform).AddComponent<Image>();
        low.Graphic = mark;
        high.Group = low.Group = group;
        // Set before the listener is added, so that the list records only what the taps do to the
        // other toggle.
        high.IsOn = true;
        var lowChanges = new List<bool>();
        low.OnValueChanged.AddListener(lowChanges.Add);
        Assert.False(mark.Enabled);

        ui.Tap(new Vector2(250, 25));
        Assert.True(low.IsOn);
        Assert.False(high.IsOn);
        Assert.True(mark.Enabled);

        // A second tap on the toggle that is on neither turns it off nor notifies; nor does
        // assigning true again, so one change is heard in all.
        ui.Tap(new Vector2(250, 25));
        Assert.True(low.IsOn);
        low.IsOn = true;
        Assert.Equal([true], lowChanges);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_within_its_ends_without_clicking_the_button_it_started_on()
    {
        using var ui = new UiScene();
        var view = ui.Widget<ScrollRect>("Missions", new Rect(100, 100, 300, 200));
        view.Horizontal = false;
        var content = new GameObject("Content", view.Transform).AddComponent<RectTransform>();
        // Anchors and pivot at the top edge make the 600-high content hang from the view's top at
        // y 300, leaving 600 - 200 = 400 units of travel.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 600);
        view.Content = content;
        // On screen the button covers y 200 to 300, so the first drag starts on it.
        var button = ui.Widget<Button>("Mission 1", new Rect(0, 500, 300, 100), content.Transform);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.001f);

        // Moving up 200 of the 400 units takes the position from 1 (top) to 0.5, and the drag
        // cancels the button's click.
        ui.Drag(new Vector2(200, 250), new Vector2(200, 450));
        Assert.Equal(0, clicks);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 0.001f);

        // 750 more units would overshoot, so the content stops with its lower edge on the view's,
        // at y 100.
        ui.Drag(new Vector2(200, 150), new Vector2(200, 900));
        Assert.Equal(0f, view.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(100f, content.ScreenRect.Y, 0.01f);

        // Scrolling back to the top returns the button under the tap point, which proves that it
        // is still clickable.
        view.VerticalNormalizedPosition = 1f;
        ui.Tap(new Vector2(200, 250));
        Assert.Equal(1, clicks);
    }
}
