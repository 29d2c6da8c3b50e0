/*
 * Builds the settings card and connects its controls to the components and static settings that
 * carry out a choice. Build stacks the rows from top to bottom, using Segments for one-of-several
 * choices and Slider for ranges. Both helpers only create controls; their callers add the
 * listeners afterwards, so setting the starting value does not reach those listeners. The caller
 * receives the screen and the back button and decides what closing does.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The settings card: graphics quality, steering mode and sensitivity, the music volume, and the desktop's
/// window mode, vsync and frame-rate cap. Every choice takes effect at once and is kept in the profile.
/// </summary>
internal static class MenuSettingsPanel
{
    const float RowHeight = 50f, CaptionWidth = 210f;
    static readonly ToggleStyle Segment = new(Theme.Inset, Theme.Accent, Theme.Radius.Control);

    /// <summary>Builds the card under the top bar and returns it with its back button.</summary>
    public static (UiNode Screen, Button Back) Build(UiNode canvas, float top)
    {
        var screen = canvas.Node("Settings");
        // The ten rows take 450, their nine gaps 72 and the padding 48, which is 570 of the 596.
        // Another row needs 58, so the card must grow with it.
        var card = screen.Panel("Settings Card", Theme.Panel, Theme.Radius.Card).At(Anchor.Top).Margin(0, top).Size(760, 596);
        card.Stripe(Theme.Accent, inset: 28f);
        var rows = card.LayChildren(StackAxis.Vertical, spacing: 8f, padding: new Insets(36, 36, 24, 24));
        var header = rows.Node("Header").Height(48);
        header.Icon("Icon", Icons.Settings, Theme.Accent).At(Anchor.Left).Size(34, 34);
        header.Text("Title", "SETTINGS", Theme.Heading.Aligned(TextAlignment.MiddleLeft)).At(Anchor.Left).Margin(48f, 0).Size(300, 40);
        var back = header.Button("Back", "", Theme.IconButton).At(Anchor.Right).Size(44, 44);
        back.Icon("Icon", Icons.Close, Theme.Text).Size(22, 22);

        Quality(rows);
        Steering(rows);
        var sensitivity = Slider(rows, "Sensitivity", "STEER SENSITIVITY", SensitivitySlider.Middle);
        var sense = sensitivity.Add<SensitivitySlider>();
        // SetVal takes no value, so the component needs this reference before the slider first
        // moves.
        sense.slider = sensitivity.AsSlider;
        sensitivity.AsSlider.OnValueChanged.AddListener(_ => sense.SetVal());
        var volume = Slider(rows, "Music Volume", "MUSIC VOLUME", MusicManager.DefaultVolume);
        var find = volume.Add<FindAndSet>();
        volume.Add<SliderValue>().slider = volume.AsSlider;
        volume.AsSlider.OnValueChanged.AddListener(_ => find.ChangeVol());
        rows.Image("Divider", null, Theme.PanelEdge).Height(2);
        Display(rows);
        Keys(rows);
        return (screen, back.AsButton);
    }

    /// <summary>The race controls' keys; tapping one waits for the key to put in its place.</summary>
    static void Keys(UiNode rows)
    {
        var row = rows.HStack("Race Keys", spacing: 8f).Height(RowHeight);
        row.Text("Caption", "RACE KEYS", Theme.Caption.Aligned(TextAlignment.MiddleLeft)).Width(CaptionWidth);
        // A button is made for each RaceKey value, sharing the width left by the caption, so a new
        // control appears here without further work.
        foreach (var control in Enum.GetValues<RaceKey>())
        {
            var button = row.Button("Key " + control, "", Theme.IconButton).Flex();
            // MenuNavigator looks for these components beneath the settings screen and ignores
            // Escape while one has the keys, so they must stay under it.
            var rebind = button.Add<KeyRebindButton>();
            rebind.Control = control;
            rebind.Caption = button.Text("Caption", "", Theme.Value.Sized(14f)).AsLabel;
            button.AsButton.OnClick.AddListener(rebind.OnClick);
        }
    }

    static void Quality(UiNode rows)
    {
        (string Name, string Message)[] levels =
        [
            (QualityManager.High, nameof(QualityManager.SetHighQuality)),
            (QualityManager.Medium, nameof(QualityManager.SetMediumQuality)),
            (QualityManager.Low, nameof(QualityManager.SetLowQuality)),
        ];
        // Toggles and levels are paired by index, so the captions must keep the order of the list.
        var toggles = Segments(rows, "Quality", "GRAPHICS", levels.Select(l => l.Name.ToUpperInvariant()).ToArray(), selected: 0);
        for (int i = 0; i < levels.Length; i++)
        {
            var menu = toggles[i].GameObject.AddComponent<QualitySettingsMenu>();
            menu.toggle = toggles[i];
            menu.MyToggleName = levels[i].Name;
            // The method travels as text; nameof makes a rename fail the build instead of leaving
            // a stale name.
            menu.MessageText = levels[i].Message;
            // The event also reports a segment going off, so only the one turned on acts.
            toggles[i].OnValueChanged.AddListener(on => { if (on) menu.OnClick(); });
        }
    }

    static void Steering(UiNode rows)
    {
        var toggles = Segments(rows, "Steering", "STEERING", ["TILT", "BUTTONS"], selected: 1);
        for (int i = 0; i < toggles.Length; i++)
        {
            var mode = toggles[i].GameObject.AddComponent<MyControls>();
            // The flags follow the caption order above: index 0 is TILT, index 1 is BUTTONS.
            mode.isTilt = i == 0;
            mode.isButton = i == 1;
            mode.myToggle = toggles[i];
            toggles[i].OnValueChanged.AddListener(on => { if (on) mode.OnClick(); });
        }
    }

    static void Display(UiNode rows)
    {
        var window = Segments(rows, "Window Mode", "WINDOW", ["WINDOWED", "FULL SCREEN"], Screen.FullScreen ? 1 : 0);
        // One listener covers both choices: picking WINDOWED turns this segment off through the
        // group, which passes false.
        window[1].OnValueChanged.AddListener(DisplaySettings.SetFullScreen);
        var vsync = Segments(rows, "VSync", "VSYNC", ["ON", "OFF"], WindowSettings.VSync ? 0 : 1);
        // Here ON comes first, so the segment to listen to is index 0, unlike the window row.
        vsync[0].OnValueChanged.AddListener(DisplaySettings.SetVSync);
        var caps = DisplaySettings.FrameCaps;
        // A stored cap missing from the list gives -1, which Max lifts to 0, so the first option
        // is lit instead of none. A cap of 0 reads NONE.
        var cap = Segments(rows, "Frame Cap", "FRAME CAP", caps.Select(c => c == 0 ? "NONE" : Plain.Number(c)).ToArray(), Math.Max(0, Array.IndexOf(caps, DisplaySettings.FrameCap)));
        for (int i = 0; i < caps.Length; i++)
        {
            // The loop shares one i among its lambdas, so reading caps[i] inside would use the
            // final i, past the end of the array. The copy keeps each segment's own cap.
            int each = caps[i];
            cap[i].OnValueChanged.AddListener(on => { if (on) DisplaySettings.SetFrameCap(each); });
        }
    }

    /// <summary>A row of choices of which one is on, under a caption on the left.</summary>
    static Toggle[] Segments(UiNode rows, string name, string caption, string[] options, int selected)
    {
        var row = rows.HStack(name, spacing: 8f).Height(RowHeight);
        row.Text("Caption", caption, Theme.Caption.Aligned(TextAlignment.MiddleLeft)).Width(CaptionWidth);
        var group = row.Add<ToggleGroup>();
        var toggles = new Toggle[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            var segment = row.Toggle(options[i], Segment, isOn: i == selected).Flex();
            segment.Text("Caption", options[i], Theme.Value.Sized(16f));
            toggles[i] = segment.AsToggle;
            toggles[i].Group = group;
        }
        return toggles;
    }

    static UiNode Slider(UiNode rows, string name, string caption, float value)
    {
        var row = rows.HStack(name + " Row", spacing: 8f).Height(RowHeight);
        row.Text("Caption", caption, Theme.Caption.Aligned(TextAlignment.MiddleLeft)).Width(CaptionWidth);
        // Returns the slider, not its row, because callers add components to it and read AsSlider.
        return row.Slider(name, Theme.Slider, value).Flex();
    }
}
