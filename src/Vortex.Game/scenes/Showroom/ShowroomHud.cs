using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The sample HUD laid over the showroom, so the UI toolkit can be seen at work: a title bar, a swinging
/// gauge bottom right and a card of buttons, a switch and a slider on the left. The top corners stay clear
/// for the roadside screen and the sky.
/// </summary>
public static class ShowroomHud
{
    const float GaugeMargin = 40f;

    /// <summary>The gauge's rim, a colour nothing else on screen uses.</summary>
    public static readonly Color RimColor = Theme.Cyan;

    /// <summary>Where the gauge sits on the 1280×720 canvas, from its bottom-left corner.</summary>
    public static readonly Rect GaugeArea = new(Canvas.ReferenceResolution.X - GaugeMargin - ShowroomGauge.Size, GaugeMargin, ShowroomGauge.Size, ShowroomGauge.Size);

    public static void Build()
    {
        var canvas = UiNode.Screen("Showroom HUD");
        Title(canvas);
        var corner = canvas.Node("Gauge Corner").At(Anchor.BottomRight).Margin(GaugeMargin).Size(ShowroomGauge.Size, ShowroomGauge.Size);
        var sweep = ShowroomGauge.Build(corner);
        var card = ShowroomGlass.Pane(canvas, "Controls", 16f).At(Anchor.TopLeft).Margin(24, 150).Size(ShowroomControls.Width, ShowroomControls.Height);
        ShowroomControls.Build(card, sweep);
    }

    static void Title(UiNode canvas)
    {
        var pane = ShowroomGlass.Pane(canvas, "Title", 29f).At(Anchor.Top).Margin(0, 22).Size(620, 58);
        // Two accent strokes under the name, the game's hot orange meeting the HUD's cyan.
        pane.Image("Stroke Left", Sprite.RoundedRect(1.5f), Theme.Accent).At(Anchor.Bottom).Pivot(Anchor.BottomRight).Margin(0, 8).Offset(-2, 0).Size(58, 3);
        pane.Image("Stroke Right", Sprite.RoundedRect(1.5f), Theme.Cyan).At(Anchor.Bottom).Pivot(Anchor.BottomLeft).Margin(0, 8).Offset(2, 0).Size(58, 3);
        pane.Text("Title Text", "VORTEX RACING — SHOWROOM", Theme.Heading.Sized(30f) with { Shadow = Color.Black.WithAlpha(0.5f) }).StretchX().Height(44).Offset(0, 3);
    }
}
