using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Lays out the drag race HUD: the tachometer in the bottom-right corner (dial, revving arc, needle, zone
/// marks of both scales, glow, gear and speed), the handbrake lamp on its dial, the judgement banners and
/// the race clock at the top, the shift button's place under the right thumb, and the delivery health
/// read-out with its hit warning.
/// </summary>
public static class DragHudBuilder
{
    const float GaugeSize = 300f, ArcSize = 262f, ArcThickness = 20f, GaugeMargin = 40f;

    /// <summary>The needle points along the revving arc's edge where it matters most, in the middle of the perfect zone.</summary>
    const float NeedleRestDegrees = 69f;

    /// <summary>The handbrake lamp sits on the dial this far below its centre, under the speed.</summary>
    const float LampBelowCentre = 92f;


    public static DragHud Build(Color[] zoneColors, Color gaugeColor, int maxGears)
    {
        var canvas = UiNode.Screen("Race HUD");

        var gauge = canvas.Node("Tachometer").At(Anchor.BottomRight).Margin(GaugeMargin).Size(GaugeSize, GaugeSize);
        var meter = gauge.Add<MeterScript>();
        gauge.Image("Dial", Sprite.Circle, Theme.HudPlate.WithAlpha(0.96f));
        var glow = gauge.Image("Top Glow", Sprite.Ring(22f), Color.White.WithAlpha(0.55f)).Size(GaugeSize + 26f, GaugeSize + 26f).Hidden();
        var fill = RevvingArc(gauge, gaugeColor, ArcSize, ArcThickness, 0.2f);

        meter.GasFill = fill;
        meter.FillColors = zoneColors;
        meter.Top_Glow = glow.AsImage;
        meter.Launch_Zone = ZoneMarks(gauge, "Launch Zone", ShiftZones.Countdown, zoneColors).GameObject;
        meter.End_Zone = ZoneMarks(gauge, "End Zone", ShiftZones.Race, zoneColors).Hidden().GameObject;
        meter.Needle = Needle(gauge);
        meter.GearLabel = gauge.Text("Gear", "N", Theme.Hud.Sized(80f)).Offset(0, 52).Size(160, 90).AsLabel;
        var speed = gauge.Text("Speed", "0 km/h", Theme.Hud.Colored(Theme.HudInk)).Offset(0, -62).Size(200, 36);
        speed.Add<DragSpeedReadout>().Readout = speed.AsLabel;
        float dialCentre = GaugeMargin + GaugeSize / 2f;
        meter.HandbrakeGlow = canvas.Node("Handbrake Glow").At(Anchor.BottomRight).Pivot(Anchor.Center)
            .Offset(-dialCentre, dialCentre - LampBelowCentre).Size(38, 38).Hidden().GameObject;
        meter.ShiftUI =
        [
            Banner(canvas, "Early Banner", "EARLY SHIFT", zoneColors[ShiftZones.Early]),
            Banner(canvas, "Perfect Banner", "PERFECT SHIFT!", zoneColors[ShiftZones.Perfect]),
            Banner(canvas, "Late Banner", "LATE SHIFT", zoneColors[ShiftZones.Late]),
        ];
        meter.LaunchUI =
        [
            Banner(canvas, "Early Start Banner", "EARLY START", zoneColors[ShiftZones.Early]),
            Banner(canvas, "Perfect Start Banner", "PERFECT START!", zoneColors[ShiftZones.Perfect]),
            Banner(canvas, "Late Start Banner", "LATE START", zoneColors[ShiftZones.Late]),
        ];
        meter.Timer = canvas.Text("Timer", "00:00:00", Theme.Hud.Sized(40f)).At(Anchor.Top).Pivot(Anchor.Center).Margin(0, 44).Size(260, 56).AsLabel;
        // Placed only; the drag controls dress it and give it its control.
        meter.GearButton = canvas.Node("GearButton").At(Anchor.BottomRight).Pivot(Anchor.Center)
            .Offset(DragControlsHud.RightThumb.X, DragControlsHud.RightThumb.Y).Size(170, 170).Hidden().GameObject;
        meter.MaxGears = maxGears;

        var health = canvas.Node("Health UI").At(Anchor.TopLeft).Margin(30).Size(240, 56);
        health.Image("Plate", Sprite.RoundedRect(14f), Theme.HudPlate.WithAlpha(0.8f));
        var healthLabel = health.Text("Health", "100", Theme.Hud.Sized(34f)).Size(220, 50).AsLabel;
        health.Hidden();

        // A warning over the whole screen, not a control: the pedal and the swipes under it keep working.
        var hitEffect = canvas.Image("Hit Effect", null, new Color(0.9f, 0.05f, 0.05f, 0.28f)).Hidden();
        var hitNotify = canvas.Text("Hit Notify", "HIT!  HEALTH DOWN", Theme.Hud.Sized(46f).Colored(Theme.Danger)).Offset(0, 60).Size(640, 70).Hidden();

        return new DragHud(canvas.GameObject, meter, health.GameObject, healthLabel, hitEffect.GameObject, hitNotify.GameObject);
    }

    /// <summary>A dial's track and, over it, the arc that fills clockwise from the bottom as the engine revs.</summary>
    internal static Image RevvingArc(UiNode gauge, Color color, float size, float thickness, float fill)
    {
        gauge.Image("Track", Sprite.Ring(thickness), Theme.HudTrack).Size(size, size);
        var arc = gauge.Image("Gas Fill", Sprite.Ring(thickness), color).Size(size, size).AsImage;
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = FillOrigin.Bottom;
        arc.FillClockwise = true;
        arc.FillAmount = fill;
        return arc;
    }

    /// <summary>Arcs on the dial over the fills of one scale's zones; the late zone runs to the rev limit.</summary>
    static UiNode ZoneMarks(UiNode gauge, string name, ShiftZones zones, Color[] colors)
    {
        var marks = gauge.Node(name);
        (float from, float to)[] bands = [(zones.EarlyFrom, zones.EarlyTo), (zones.PerfectFrom, zones.PerfectTo), (zones.PerfectTo, 0.79f)];
        for (int i = 0; i < bands.Length; i++)
        {
            // The revving arc runs clockwise from the bottom; arcs are measured counter-clockwise from the right.
            float start = -90f - 360f * bands[i].to, sweep = 360f * (bands[i].to - bands[i].from);
            marks.Image($"Zone {i}", Sprite.Arc(start, sweep, 7f), colors[i]).Size(GaugeSize - 12f, GaugeSize - 12f);
        }
        return marks;
    }

    static Transform Needle(UiNode gauge)
    {
        var pivot = gauge.Node("Needle").Size(0, 0);
        var bar = pivot.Image("Needle Bar", null, Color.FromHex("#FF3B30")).Pivot(Anchor.Bottom).Size(7, 122);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, NeedleRestDegrees);
        pivot.Image("Cap", Sprite.Circle, Color.FromHex("#E0E0E0")).Size(26, 26);
        return pivot.Transform;
    }

    static GameObject Banner(UiNode canvas, string name, string caption, Color color)
    {
        var banner = canvas.Image(name, Sprite.RoundedRect(20f), color.WithAlpha(0.92f)).At(Anchor.Top).Pivot(Anchor.Center).Margin(0, 150).Size(460, 90);
        banner.Text("Caption", caption, Theme.Hud.Sized(48f) with { Bold = true, Outline = new Color(0, 0, 0, 0.6f) }).Size(440, 80);
        return banner.Hidden().GameObject;
    }
}
