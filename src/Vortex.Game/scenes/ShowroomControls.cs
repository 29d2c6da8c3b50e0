using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Builds the showroom's control card: two working buttons that count their clicks and report press and
/// release, a locked one that ignores the pointer, a switch that shows or hides the gauge's zone marks and a
/// slider for how fast the needle swings.
/// </summary>
internal static class ShowroomControls
{
    public const float Width = 320f, Height = 424f;
    const float Inset = 20f, RowWidth = Width - 2 * Inset;

    public static void Build(Transform card, ShowroomGaugeSweep sweep)
    {
        ShowroomGlass.Flat(card, "Accent", new Rect(Inset, Height - 34, 36, 3), ShowroomGlass.Cyan, Sprite.RoundedRect(1.5f));
        Ui.Text(card, "Heading", new Rect(Inset, Height - 30, RowWidth, 24), "SHOWROOM CONTROLS", 15f, ShowroomGlass.Muted, bold: true);

        var clicks = Ui.Text(card, "Clicks", new Rect(Inset, 150, RowWidth / 2, 28), "", 18f, ShowroomGlass.Text, bold: true);
        var status = Ui.Text(card, "Status", new Rect(Inset + RowWidth / 2, 150, RowWidth / 2, 28), "tap a button", 15f, ShowroomGlass.Muted, TextAlignment.MiddleRight);
        int count = 0;
        void Count() => clicks.Text = $"CLICKS  {count}";
        Count();

        foreach (var (name, y, color, icon, caption) in new[]
        {
            ("Boost", 318f, ShowroomGlass.Orange, Icons.Nitro, "BOOST"),
            ("Radio", 254f, Color.FromHex("#1E8FD8"), Icons.Music, "RADIO"),
            ("Garage", 190f, ShowroomGlass.Steel, Icons.Lock, "GARAGE  ·  LOCKED"),
        })
        {
            var button = ShowroomGlass.Button(card, name, new Rect(Inset, y, RowWidth, 52), color, icon, caption, locked: name == "Garage");
            button.OnPress.AddListener(() => status.Text = $"{caption} held");
            button.OnRelease.AddListener(() => status.Text = $"{caption} released");
            button.OnClick.AddListener(() => { count++; Count(); });
        }

        ShowroomGlass.Flat(card, "Divider", new Rect(Inset, 134, RowWidth, 1), ShowroomGlass.Edge);
        ZoneSwitch(card, sweep.Transform.Find("Zone Marks")!.GameObject);
        SweepSlider(card, sweep);
    }

    /// <summary>A pill switch: the knob slides right and the track lights up while it is on.</summary>
    static void ZoneSwitch(Transform card, GameObject zoneMarks)
    {
        Ui.Text(card, "Zone Label", new Rect(Inset, 88, 200, 32), "ZONE MARKS", 17f, ShowroomGlass.Text, bold: true);
        var track = Ui.Panel(card, "Zone Switch", new Rect(Width - Inset - 56, 90, 56, 28), ShowroomGlass.Steel, Sprite.RoundedRect(14f));
        var lit = ShowroomGlass.Flat(track.Transform, "On", new Rect(0, 0, 56, 28), ShowroomGlass.Cyan, Sprite.RoundedRect(14f));
        var knob = ShowroomGlass.Flat(track.Transform, "Knob", new Rect(3, 3, 22, 22), ShowroomGlass.Text, Sprite.Circle);
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.Graphic = lit;
        toggle.OnValueChanged.AddListener(on =>
        {
            knob.RectTransform.AnchoredPosition = new Vector2(on ? 31 : 3, 3);
            zoneMarks.SetActive(on);
        });
        toggle.IsOn = true;
    }

    static void SweepSlider(Transform card, ShowroomGaugeSweep sweep)
    {
        Ui.Text(card, "Sweep Label", new Rect(Inset, 50, 160, 26), "NEEDLE SWEEP", 17f, ShowroomGlass.Text, bold: true);
        var readout = Ui.Text(card, "Sweep Value", new Rect(Width - Inset - 100, 50, 100, 26), "", 17f, ShowroomGlass.Cyan, TextAlignment.MiddleRight, bold: true);

        // The slider's own rectangle is the whole row, so a press anywhere near the thin track takes.
        var row = Ui.Panel(card, "Sweep Slider", new Rect(Inset, 14, RowWidth, 32), Color.Clear);
        ShowroomGlass.Flat(row.Transform, "Track", new Rect(0, 13, RowWidth, 6), ShowroomGlass.Steel, Sprite.RoundedRect(3f));
        var fill = Stretched(row.Transform, "Fill", new Vector2(0, 6), ShowroomGlass.Cyan, Sprite.RoundedRect(3f));
        var handle = Stretched(row.Transform, "Handle", new Vector2(22, 22), ShowroomGlass.Text, Sprite.Circle);
        HudParts.Image(handle.GameObject, "Handle Dot", Sprite.Circle, ShowroomGlass.Cyan, new Vector2(8, 8));

        var slider = row.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle.GetComponent<Image>();
        slider.MinValue = 0.25f;
        slider.MaxValue = 3f;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.OnValueChanged.AddListener(rate =>
        {
            sweep.Rate = rate;
            readout.Text = $"{rate:0.00}×";
        });
        slider.Value = sweep.Rate;
    }

    /// <summary>A piece the slider moves: it hangs from the middle of the row's height, its anchors set along the row by the value.</summary>
    static RectTransform Stretched(Transform row, string name, Vector2 size, Color color, Sprite sprite)
    {
        var image = ShowroomGlass.Flat(row, name, new Rect(0, 0, size.X, size.Y), color, sprite);
        var rect = image.RectTransform;
        rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
