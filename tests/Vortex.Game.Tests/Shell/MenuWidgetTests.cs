/*
 * Tests small menu components one at a time in a bare scene without the real menu. Each test
 * builds the few objects a component refers to, calls its click handler directly and checks which
 * objects are active, or what was stored, quit or opened. Only the sliding panels and the light
 * need time, which scene supplies. MessageCounter, at the end, is the target for components that
 * call methods by name.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>The widgets the menus are made of: sliding panels, close buttons, forwarded messages, popups and links.</summary>
public sealed class MenuWidgetTests : GameTest
{
    readonly BareScene scene = new();

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_sliding_panel_keeps_the_back_button_disabled_until_it_has_switched_itself_off()
    {
        var back = new GameObject("Back").AddComponent<Button>();
        var panel = new GameObject("Panel", new GameObject("Canvas").AddComponent<Canvas>().Transform);
        panel.AddComponent<RectTransform>();
        var slide = PanelSlide.AddTo(panel, -800f, back.GameObject);
        // Lets the slide in finish, so that the way out starts from a resting panel.
        scene.Seconds(0.5);

        slide.ReverseAnim();
        Assert.False(back.Enabled);
        // Looks 0.1 seconds before the end of the slide and, after the next step, 0.05 seconds
        // past it, so the button must return only when the panel is off.
        scene.Seconds(PanelSlide.Seconds - 0.1);
        Assert.False(back.Enabled);
        Assert.True(panel.ActiveSelf);
        scene.Seconds(0.15);

        Assert.True(back.Enabled);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_close_button_that_quits_quits_and_touches_nothing_else()
    {
        var main = new GameObject("Main");
        var series = new GameObject("Series");
        // The series menu starts off and the main menu on, so either would visibly change if the
        // close button did more than quit.
        series.SetActive(false);
        var close = new GameObject("Close").AddComponent<CloseButton>();
        close.isQuit = true;
        // Set together with isQuit to show that quitting takes precedence over the other flags.
        close.isPrestige = true;
        close.CarSeriesMain = series;
        close.myMain = main;

        close.OnClick();

        Assert.True(Application.QuitRequested);
        Assert.True(main.ActiveSelf);
        Assert.False(series.ActiveSelf);
    }

    [Fact]
    public void A_close_button_with_a_slide_slides_its_panel_out_and_brings_the_previous_menu_back()
    {
        var panel = new GameObject("Panel", new GameObject("Canvas").AddComponent<Canvas>().Transform);
        panel.AddComponent<RectTransform>();
        PanelSlide.AddTo(panel, 600f);
        var previous = new GameObject("Previous");
        previous.SetActive(false);
        var close = new GameObject("Close").AddComponent<CloseButton>();
        close.myMain = panel;
        close.hasReverseAnim = true;
        close.hasPreviousMenu = true;
        close.PreviousMenu = previous;
        scene.Seconds(0.5);

        close.OnClick();

        // The previous menu is back at once, while the panel is still sliding; the panel switches
        // off only when its slide is over.
        Assert.True(previous.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        scene.Seconds(0.5);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_message_without_an_effect_arrives_in_the_same_frame()
    {
        var target = new GameObject("Target").AddComponent<MessageCounter>();
        var button = new GameObject("Button").AddComponent<msgToParent>();
        button.Parent = target.GameObject;
        // The message is matched by method name, so nameof keeps this test in step when Open is
        // renamed.
        button.msg = nameof(MessageCounter.Open);

        button.ClickButton();

        // No frame is stepped after the click, so a delivery put off to a later frame would leave
        // the count at 0.
        Assert.Equal(1, target.Count);
    }

    [Fact]
    public void A_popup_opens_and_its_okay_closes_it()
    {
        var popup = new GameObject("Popup");
        popup.SetActive(false);
        var show = new GameObject("Show").AddComponent<ShowPopup>();
        show.PopUp = popup;
        var okay = new GameObject("Okay").AddComponent<PopUpOkay>();
        okay.PopUp = popup;

        show.OnClick();
        Assert.True(popup.ActiveSelf);
        okay.OnClick();
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void Dismissing_the_instructions_remembers_it_and_starts_the_race()
    {
        // Stands in for the start camera, which is told by a named message that the race may
        // begin.
        var camera = new GameObject("Start Camera").AddComponent<MessageCounter>();
        var panel = new GameObject("Instructions");
        var cancel = new GameObject("Cancel").AddComponent<InstructionCancel>();
        cancel.InstructionManu = panel;
        cancel.AnimCam = camera.GameObject;

        cancel.OnClick();

        Assert.Equal("Done", PlayerPrefs.GetString(ProfileKeys.InfoShown));
        Assert.Equal(1, camera.Started);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// The item has no scroll view above it, and the click carries no event data. The handler must
    /// return before it uses either, leaving the item at -300.
    /// </summary>
    [Fact]
    public void Tapping_an_item_of_a_list_without_a_scroll_view_does_nothing()
    {
        var item = new GameObject("Item").AddComponent<CenterInScrollRect>();
        item.Transform.LocalPosition = new Vector3(0, -300, 0);

        ((IPointerClickHandler)item).OnPointerClick(null!);

        Assert.Equal(new Vector3(0, -300, 0), item.Transform.LocalPosition);
    }

    /// <summary>
    /// Only http and https pass. Refused texts, the empty one included, must leave LastOpenedUrl
    /// null, which also means that no address from an earlier case may remain.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/vortex", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        var link = new GameObject("Link").AddComponent<OpenUrl>();
        link.myURL = url;

        link.OnClick();

        Assert.Equal(opened ? url : null, Application.LastOpenedUrl);
    }

    [Fact]
    public void The_flickering_light_stays_between_its_bounds()
    {
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.GameObject.AddComponent<LightFlicker>();
        // The light is checked after each of 120 frames, because a single look could miss an
        // intensity outside the bounds.
        for (int i = 0; i < 120; i++)
        {
            scene.Frame();
            Assert.InRange(lamp.Intensity, 1.5f, 1.85f);
        }
    }
}

/// <summary>A receiver of named messages that counts what reached it.</summary>
public sealed class MessageCounter : Behaviour
{
    public int Count { get; private set; }
    public int Started { get; private set; }

    public void Open() => Count++;
    /// <summary>
    /// Called by name when the instructions are dismissed, so the method name is part of what the
    /// test relies on.
    /// </summary>
    public void StartAfterInstruction() => Started++;
}
