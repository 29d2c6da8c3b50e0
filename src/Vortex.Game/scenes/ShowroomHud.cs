using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The sample HUD laid over the showroom, so the UI toolkit can be seen at work: a title bar, a swinging
/// gauge bottom right and a card of buttons, a switch and a slider on the left. The top corners stay clear
/// for the roadside screen and the sky.
/// </summary>
public static class ShowroomHud
{
    /// <summary>The gauge's rim, a colour nothing else on screen uses.</summary>
    public static readonly Color RimColor = ShowroomGlass.Cyan;

    /// <summary>Where the gauge sits on the 1280×720 canvas, from its bottom-left corner.</summary>
    public static readonly Rect GaugeArea = new(Canvas.ReferenceResolution.X - 40f - ShowroomGauge.Size, 40f, ShowroomGauge.Size, ShowroomGauge.Size);

    public static void Build()
    {
        var canvas = Ui.Canvas("Showroom HUD");
        Title(canvas.Transform);
        var corner = ShowroomGlass.Anchored(canvas.Transform, "Gauge Corner", new Vector2(1, 0), new Vector2(-40, 40), new Vector2(ShowroomGauge.Size));
        var sweep = ShowroomGauge.Build(corner, new Rect(0, 0, ShowroomGauge.Size, ShowroomGauge.Size));
        var side = ShowroomGlass.Anchored(canvas.Transform, "Controls Corner", new Vector2(0, 1), new Vector2(24, -150), new Vector2(ShowroomControls.Width, ShowroomControls.Height));
        var card = ShowroomGlass.Pane(side, "Controls", new Rect(0, 0, ShowroomControls.Width, ShowroomControls.Height), 16f);
        ShowroomControls.Build(card, sweep);
    }

    static void Title(Transform canvas)
    {
        var bar = ShowroomGlass.Anchored(canvas, "Title Bar", new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(620, 58));
        var pane = ShowroomGlass.Pane(bar, "Title", new Rect(0, 0, 620, 58), 29f);
        // Two accent strokes under the name, the game's hot orange meeting the HUD's cyan.
        ShowroomGlass.Flat(pane, "Stroke Left", new Rect(250, 8, 58, 3), ShowroomGlass.Orange, Sprite.RoundedRect(1.5f));
        ShowroomGlass.Flat(pane, "Stroke Right", new Rect(312, 8, 58, 3), ShowroomGlass.Cyan, Sprite.RoundedRect(1.5f));
        var title = Ui.Text(pane, "Title Text", new Rect(0, 10, 620, 44), "VORTEX RACING — SHOWROOM", 30f, ShowroomGlass.Text, TextAlignment.MiddleCenter, bold: true);
        title.Shadow = Color.Black.WithAlpha(0.5f);
    }
}
