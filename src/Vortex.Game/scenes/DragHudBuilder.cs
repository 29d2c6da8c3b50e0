/*
 * Builds the whole race HUD in code under one canvas and hands back the objects that the cars and
 * the race switch on or write to. Build creates the tachometer first, hangs its pieces on a
 * MeterScript as it goes, then adds the banners, clock, health plate and hit warning beside it.
 * Panel, Shape and Text do the placing, all through the same anchor and pivot scheme, and later
 * siblings draw over earlier ones, so creation order is also layering order. The handbrake lamp
 * and shift button leave here as bare placed objects that DragControlsHud must still dress.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Lays out the drag race HUD: the tachometer (dial, revving arc, needle, zone marks of both scales,
/// glow, gear and speed), the handbrake lamp, the judgement banners, the race clock, the shift button
/// and the delivery health read-out with its hit warning.
/// </summary>
public static class DragHudBuilder
{
    /// <summary>
    /// Sizes are diameters: the arc's outer edge lies at radius 131 inside a dial of radius 150,
    /// which leaves a band of 19 for the zone marks.
    /// </summary>
    const float GaugeSize = 300f, ArcSize = 262f, ArcThickness = 20f;

    /// <summary>The needle points along the revving arc's edge where it matters most, in the middle of the perfect zone.</summary>
    const float NeedleRestDegrees = 69f;

    /// <summary>
    /// zoneColors needs an entry for each of early, perfect and late. The banners index it through
    /// the ShiftZones constants and the dial marks by band order, so both orders must agree or a
    /// banner and its zone would differ in colour.
    /// </summary>
    public static DragHud Build(Color[] zoneColors, Color gaugeColor, int maxGears)
    {
        var canvas = new GameObject("Race HUD");
        canvas.AddComponent<Canvas>();

        var gauge = Panel(canvas, "Tachometer", new Vector2(1, 0), new Vector2(-40, 40), new Vector2(GaugeSize, GaugeSize), new Vector2(1, 0));
        var meter = gauge.AddComponent<MeterScript>();
        // The nearly opaque dial has to come first among the gauge's children, or it would cover
        // the arc, needle and labels.
        Shape(gauge, "Dial", Sprite.Circle, new Color(0.05f, 0.06f, 0.08f, 0.96f), GaugeSize);
        var glow = Shape(gauge, "Top Glow", Sprite.Ring(22f), Color.White.WithAlpha(0.55f), GaugeSize + 26f);
        glow.GameObject.SetActive(false);
        Shape(gauge, "Track", Sprite.Ring(ArcThickness), new Color(0.17f, 0.19f, 0.22f), ArcSize);
        // Same size and thickness as the grey track beneath it, so the track shows wherever the
        // fill has not reached. Bottom origin and clockwise fill are what ZoneMarks assumes when
        // it turns fill amounts into angles; change them together.
        var fill = Shape(gauge, "Gas Fill", Sprite.Ring(ArcThickness), gaugeColor, ArcSize);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillClockwise = true;
        fill.FillAmount = 0.2f;

        meter.GasFill = fill;
        meter.FillColors = zoneColors;
        meter.Top_Glow = glow;
        meter.Launch_Zone = ZoneMarks(gauge, "Launch Zone", ShiftZones.Countdown, zoneColors);
        meter.End_Zone = ZoneMarks(gauge, "End Zone", ShiftZones.Race, zoneColors);
        // Both scales lie on the same ring of the dial, so only the countdown one starts visible.
        meter.End_Zone.SetActive(false);
        meter.Needle = Needle(gauge);
        meter.GearLabel = Text(gauge, "Gear", "N", 80f, new Vector2(0, 52), new Vector2(160, 90), Color.White);
        var speed = Text(gauge, "Speed", "0 km/h", 28f, new Vector2(0, -62), new Vector2(200, 36), new Color(0.8f, 0.86f, 0.9f));
        speed.GameObject.AddComponent<DragSpeedReadout>().Readout = speed;
        meter.HandbrakeGlow = HandbrakeLamp(canvas);
        meter.ShiftUI =
        [
            Banner(canvas, "Early Banner", "EARLY SHIFT", zoneColors[ShiftZones.Early]),
            Banner(canvas, "Perfect Banner", "PERFECT SHIFT!", zoneColors[ShiftZones.Perfect]),
            Banner(canvas, "Late Banner", "LATE SHIFT", zoneColors[ShiftZones.Late]),
        ];
        // Text anchors to the parent's centre; the Anchor call below moves that to the top middle,
        // so the -44 counts down from the screen's top edge.
        var timer = Text(canvas, "Timer", "00:00:00", 40f, new Vector2(0, -44), new Vector2(260, 56), Color.White);
        Anchor(timer.RectTransform, new Vector2(0.5f, 1));
        meter.Timer = timer;
        meter.GearButton = ShiftButton(canvas);
        meter.MaxGears = maxGears;

        var health = Panel(canvas, "Health UI", new Vector2(0, 1), new Vector2(30, -30), new Vector2(240, 56), new Vector2(0, 1));
        // The size of 0 has no effect of its own, because Stretch then fits the plate to the
        // panel.
        Shape(health, "Plate", Sprite.RoundedRect(14f), new Color(0.05f, 0.06f, 0.08f, 0.8f), 0).RectTransform.Stretch();
        var healthLabel = Text(health, "Health", "100", 34f, Vector2.Zero, new Vector2(220, 50), Color.White);
        health.SetActive(false);

        // Anchor, position and size are only there to satisfy Panel; Stretch replaces them so the
        // flash covers the full canvas.
        var hitEffect = Panel(canvas, "Hit Effect", new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
        hitEffect.GetComponent<RectTransform>()!.Stretch();
        var flash = hitEffect.AddComponent<Image>();
        flash.Color = new Color(0.9f, 0.05f, 0.05f, 0.28f);
        // A warning over the whole screen, not a control: the pedal and the swipes under it keep working.
        flash.RaycastTarget = false;
        hitEffect.SetActive(false);
        var hitNotify = Text(canvas, "Hit Notify", "HIT!  HEALTH DOWN", 46f, new Vector2(0, 60), new Vector2(640, 70), Color.FromHex("#FF5252")).GameObject;
        hitNotify.SetActive(false);

        // Health read-out, hit flash and hit text go out inactive, so whoever receives this record
        // has to activate them through these references.
        return new DragHud(canvas, meter, health, healthLabel, hitEffect, hitNotify);
    }

    /// <summary>Arcs on the dial over the fills of one scale's zones; the late zone runs to the rev limit.</summary>
    static GameObject ZoneMarks(GameObject gauge, string name, ShiftZones zones, Color[] colors)
    {
        // A stretched parent keeps the arcs centred on the gauge and lets one SetActive call show
        // or hide a whole scale.
        var marks = new GameObject(name, gauge.Transform);
        UiSpace(marks).Stretch();
        (float from, float to)[] bands = [(zones.EarlyFrom, zones.EarlyTo), (zones.PerfectFrom, zones.PerfectTo), (zones.PerfectTo, 0.79f)];
        // Band i takes colors[i]: 0 early, 1 perfect, 2 late. The late band starts where perfect
        // ends, so PerfectTo has to stay below 0.79 for its sweep to be positive.
        for (int i = 0; i < bands.Length; i++)
        {
            // The revving arc runs clockwise from the bottom; arcs are measured counter-clockwise from the right.
            float start = -90f - 360f * bands[i].to, sweep = 360f * (bands[i].to - bands[i].from);
            // An arc starts at its band's far end, since the two directions are opposite. A band
            // from 0.5 to 0.75 gives start -360 and sweep 90, from the right of the dial up to its
            // top, just where a clockwise fill passes between those amounts.
            Shape(marks, $"Zone {i}", Sprite.Arc(start, sweep, 7f), colors[i], GaugeSize - 12f);
        }
        return marks;
    }

    static Transform Needle(GameObject gauge)
    {
        // A zero-sized pivot at the dial's centre. The meter gets this transform, so turning it
        // swings the bar about the centre while the bar keeps its own 69 degree tilt.
        var pivot = Panel(gauge, "Needle", new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
        // Pivoted at its bottom edge, so the 122 long bar reaches outwards from the centre instead
        // of straddling it.
        var bar = Panel(pivot, "Needle Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(7, 122), new Vector2(0.5f, 0));
        bar.AddComponent<Image>().Color = Color.FromHex("#FF3B30");
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, NeedleRestDegrees);
        Shape(pivot, "Cap", Sprite.Circle, Color.FromHex("#E0E0E0"), 26f);
        return pivot.Transform;
    }

    /// <summary>Placed only, on the dial below the speed; the drag controls dress it.</summary>
    static GameObject HandbrakeLamp(GameObject canvas)
    {
        // A child of the canvas, not of the gauge: the gauge's centre is at (-190, 190) from the
        // bottom right corner, so this sits 92 below it. Moving or resizing the gauge means moving
        // the lamp too. DressHandbrakeLamp reads its size from here.
        var lamp = Panel(canvas, "Handbrake Glow", new Vector2(1, 0), new Vector2(-190, 98), new Vector2(38, 38), new Vector2(0.5f));
        lamp.SetActive(false);
        return lamp;
    }

    static GameObject Banner(GameObject canvas, string name, string caption, Color color)
    {
        // The three banners share one spot, so showing two at once would stack them.
        var banner = Panel(canvas, name, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(460, 90), new Vector2(0.5f));
        var plate = banner.AddComponent<Image>();
        plate.Sprite = Sprite.RoundedRect(20f);
        plate.Color = color.WithAlpha(0.92f);
        plate.RaycastTarget = false;
        var label = Text(banner, "Caption", caption, 48f, Vector2.Zero, new Vector2(440, 80), Color.White);
        label.Bold = true;
        label.Outline = new Color(0, 0, 0, 0.6f);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>Placed only; the drag controls dress it and give it its control.</summary>
    static GameObject ShiftButton(GameObject canvas)
    {
        // Centred where the gas pedal is, which it replaces after the launch. The 170 repeats
        // ShiftSize in DragControlsHud, which draws the face from its own constant and does not
        // read this size.
        var button = Panel(canvas, "GearButton", new Vector2(1, 0), DragControlsHud.RightThumb, new Vector2(170, 170), new Vector2(0.5f));
        button.SetActive(false);
        return button;
    }

    internal static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = UiSpace(o);
        // Both anchors on one point make the size absolute and the position an offset from that
        // point to the pivot. The gauge, with anchor and pivot (1, 0) and offset (-40, 40), keeps
        // its corner 40 in from the screen's.
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    internal static Image Shape(GameObject parent, string name, Sprite sprite, Color color, float size)
    {
        var o = Panel(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(size, size), new Vector2(0.5f));
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // Decoration must not swallow touches meant for the controls.
        image.RaycastTarget = false;
        return image;
    }

    internal static Label Text(GameObject parent, string name, string text, float size, Vector2 position, Vector2 box, Color color)
    {
        var o = Panel(parent, name, new Vector2(0.5f), position, box, new Vector2(0.5f));
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Shadow = new Color(0, 0, 0, 0.5f);
        return label;
    }

    static void Anchor(RectTransform rect, Vector2 anchor) => rect.SetAnchors(anchor, anchor);

    /// <summary>
    /// Reuses a RectTransform that is already there, so an object never gets a second one from
    /// here.
    /// </summary>
    static RectTransform UiSpace(GameObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
}
