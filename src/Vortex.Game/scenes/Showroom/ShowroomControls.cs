using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Builds the showroom's control card: two working buttons that count their clicks and report press and
/// release, a locked one that ignores the pointer, a switch that shows or hides the gauge's zone marks and a
/// slider for how fast the needle swings, in one column down the card.
/// </summary>
internal static class ShowroomControls
{
    public const float Width = 320f, Height = 424f;

    static readonly TextStyle Label = new(17f, Theme.Text, Bold: true, Alignment: TextAlignment.MiddleLeft);

    public static void Build(UiNode card, ShowroomGaugeSweep sweep)
    {
        var rows = card.VStack("Rows", spacing: 12f, padding: new Insets(20, 20, 10, 14));
        var header = rows.Node("Header").Height(28);
        header.Text("Heading", "SHOWROOM CONTROLS", Theme.Caption).At(Anchor.Top).StretchX().Height(24);
        header.Image("Accent", Sprite.RoundedRect(1.5f), Theme.Cyan).At(Anchor.BottomLeft).Size(36, 3);

        var buttons = new[]
        {
            ShowroomGlass.Button(rows, "Boost", Theme.Accent, Icons.Nitro, "BOOST").Height(52),
            ShowroomGlass.Button(rows, "Radio", Color.FromHex("#1E8FD8"), Icons.Music, "RADIO").Height(52),
            ShowroomGlass.Button(rows, "Garage", ShowroomGlass.Steel, Icons.Lock, "GARAGE  ·  LOCKED", locked: true).Height(52),
        };

        var counts = rows.HStack("Counts").Height(28);
        var clicks = counts.Text("Clicks", "", Label.Sized(18f)).Flex().AsLabel;
        var status = counts.Text("Status", "tap a button", Theme.Hint.Sized(Theme.FontSize.Caption).Aligned(TextAlignment.MiddleRight)).Flex().AsLabel;
        int count = 0;
        void Count() => clicks.Text = $"CLICKS  {count}";
        Count();
        foreach (var node in buttons)
        {
            string caption = node.Name.ToUpperInvariant();
            node.AsButton.OnPress.AddListener(() => status.Text = $"{caption} held");
            node.AsButton.OnRelease.AddListener(() => status.Text = $"{caption} released");
            node.AsButton.OnClick.AddListener(() => { count++; Count(); });
        }

        rows.Image("Divider", null, ShowroomGlass.Edge).Height(1);
        ZoneSwitch(rows, sweep.Transform.Find("Zone Marks")!.GameObject);
        SweepSlider(rows, sweep);
    }

    /// <summary>A pill switch: the knob slides right and the track lights up while it is on.</summary>
    static void ZoneSwitch(UiNode rows, GameObject zoneMarks)
    {
        var row = rows.Node("Zone Row").Height(32);
        row.Text("Zone Label", "ZONE MARKS", Label);
        var track = row.Panel("Zone Switch", ShowroomGlass.Steel, 14f).At(Anchor.Right).Size(56, 28);
        var lit = track.Image("On", Sprite.RoundedRect(14f), Theme.Cyan);
        var knob = track.Image("Knob", Sprite.Circle, Theme.Text).At(Anchor.Left).Margin(3, 0).Size(22, 22);
        var toggle = track.Add<Toggle>();
        toggle.Graphic = lit.AsImage;
        toggle.OnValueChanged.AddListener(on =>
        {
            knob.Margin(on ? 31 : 3, 0);
            zoneMarks.SetActive(on);
        });
        toggle.IsOn = true;
    }

    static void SweepSlider(UiNode rows, ShowroomGaugeSweep sweep)
    {
        var labels = rows.Node("Sweep Row").Height(26);
        labels.Text("Sweep Label", "NEEDLE SWEEP", Label);
        var readout = labels.Text("Sweep Value", "", Label.Colored(Theme.Cyan).Aligned(TextAlignment.MiddleRight)).AsLabel;

        // The slider's own rectangle is the whole row, so a press anywhere near the thin track takes.
        const float slowest = 0.25f, fastest = 3f;
        var slider = rows.Slider("Sweep Slider", new SliderStyle(ShowroomGlass.Steel, Theme.Cyan, Theme.Text, 6f, 22f), slowest, slowest, fastest).Height(32).AsSlider;
        UiNode.Of(slider.HandleRect!.GameObject).Image("Handle Dot", Sprite.Circle, Theme.Cyan).Size(8, 8);
        slider.OnValueChanged.AddListener(rate =>
        {
            sweep.Rate = rate;
            readout.Text = $"{rate:0.00}×";
        });
        slider.Value = sweep.Rate;
    }
}
