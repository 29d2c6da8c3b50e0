using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Builds the showroom's round gauge: a glass dial with a cyan rim, a 270° scale with ticks and numbers, the
/// shift light zones, a value arc filling behind the needle, and the gear and speed in the middle.
/// </summary>
internal static class ShowroomGauge
{
    public const float Size = 300f;
    const float ScaleSize = 236f, ScaleThickness = 14f, ZoneSize = 262f, MajorTicks = 8, MinorPerMajor = 4;

    public static ShowroomGaugeSweep Build(Transform parent, Rect area)
    {
        var gauge = new GameObject("Gauge", parent).AddComponent<RectTransform>();
        Ui.Place(gauge, area);
        var dial = gauge.GameObject;
        var sweep = dial.AddComponent<ShowroomGaugeSweep>();
        sweep.ZoneColors = [ShowroomGlass.Green, ShowroomGlass.Amber, ShowroomGlass.Red];
        sweep.CalmColor = ShowroomGlass.Cyan;

        var shadow = HudParts.Image(dial, "Shadow", Sprite.Circle, Color.Black.WithAlpha(0.35f), new Vector2(Size + 14f));
        shadow.RectTransform.AnchoredPosition = new Vector2(0, -5);
        HudParts.Image(dial, "Glass", Sprite.Circle, ShowroomGlass.Smoke, new Vector2(Size));
        HudParts.Image(dial, "Rim", Sprite.Ring(5f), ShowroomHud.RimColor, new Vector2(Size));
        HudParts.Image(dial, "Inner Rim", Sprite.Ring(1.5f), ShowroomGlass.Edge, new Vector2(Size - 22f));
        HudParts.Image(dial, "Scale", ScaleArc(0f, 1f, ScaleThickness), Color.FromHex("#1B2535"), new Vector2(ScaleSize));

        var fill = HudParts.Image(dial, "Value Arc", ScaleArc(0f, 1f, ScaleThickness), ShowroomGlass.Cyan, new Vector2(ScaleSize));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillClockwise = true;
        sweep.Fill = fill;

        ZoneMarks(dial, sweep);
        Ticks(dial);
        // The read-outs sit in the gap at the bottom of the scale, where the needle never passes.
        sweep.Speed = Readout(dial);
        sweep.Gear = GearBadge(dial);
        sweep.Needle = Needle(dial);
        return sweep;
    }

    /// <summary>The part of the scale from <paramref name="from"/> to <paramref name="to"/> (0 at rest, 1 at the end), as a ring segment.</summary>
    static Sprite ScaleArc(float from, float to, float thickness)
    {
        // The scale runs clockwise from bottom left; arcs are measured counter-clockwise from the right.
        float start = 90f + ShowroomGaugeSweep.RestDegrees - ShowroomGaugeSweep.ScaleDegrees * to;
        return Sprite.Arc(start, ShowroomGaugeSweep.ScaleDegrees * (to - from), thickness);
    }

    static void ZoneMarks(GameObject dial, ShowroomGaugeSweep sweep)
    {
        var zones = HudParts.Placed(dial, "Zone Marks", new Vector2(0.5f), Vector2.Zero, new Vector2(Size));
        for (int i = 0; i < sweep.ZoneFrom.Length; i++)
        {
            float to = i + 1 < sweep.ZoneFrom.Length ? sweep.ZoneFrom[i + 1] : 1f;
            HudParts.Image(zones, $"Zone {i}", ScaleArc(sweep.ZoneFrom[i], to, 5f), sweep.ZoneColors[i], new Vector2(ZoneSize));
        }
    }

    /// <summary>Long ticks with their numbers (thousands of revs) at each step of the scale, short ticks between.</summary>
    static void Ticks(GameObject dial)
    {
        var ticks = HudParts.Placed(dial, "Ticks", new Vector2(0.5f), Vector2.Zero, new Vector2(Size));
        float steps = MajorTicks * MinorPerMajor;
        for (int i = 0; i <= steps; i++)
        {
            float at = i / steps;
            bool major = i % MinorPerMajor == 0;
            float turn = ShowroomGaugeSweep.RestDegrees - ShowroomGaugeSweep.ScaleDegrees * at;
            var spoke = HudParts.Placed(ticks, $"Tick {i}", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            spoke.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            float length = major ? 14f : 7f;
            var mark = HudParts.Image(spoke, "Mark", null, major ? ShowroomGlass.Text : ShowroomGlass.Muted.WithAlpha(0.7f), new Vector2(major ? 3f : 2f, length));
            mark.RectTransform.AnchoredPosition = new Vector2(0, ScaleSize / 2f - ScaleThickness - 4f - length / 2f);
            if (!major) continue;
            float direction = (90f + turn) * Mathf.Deg2Rad;
            var number = HudParts.Text(ticks, $"Number {i / MinorPerMajor}", $"{i / MinorPerMajor}", 17f,
                new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * 74f, at >= 0.88f ? ShowroomGlass.Red : ShowroomGlass.Text);
            number.Bold = true;
        }
    }

    static Transform Needle(GameObject dial)
    {
        var pivot = HudParts.Placed(dial, "Needle", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var glow = HudParts.Image(pivot, "Glow", Sprite.RoundedRect(4f), ShowroomGlass.Orange.WithAlpha(0.28f), new Vector2(10f, 112f));
        glow.RectTransform.AnchoredPosition = new Vector2(0, 42f);
        var bar = HudParts.Image(pivot, "Bar", Sprite.RoundedRect(2f), ShowroomGlass.Orange, new Vector2(4f, 108f));
        // A short tail behind the pivot balances the needle, as on a real dial.
        bar.RectTransform.AnchoredPosition = new Vector2(0, 40f);
        HudParts.Image(pivot, "Cap", Sprite.Circle, Color.FromHex("#E6EBF2"), new Vector2(20f));
        HudParts.Image(pivot, "Cap Centre", Sprite.Circle, ShowroomGlass.Smoke.WithAlpha(1f), new Vector2(8f));
        return pivot.Transform;
    }

    static Label GearBadge(GameObject dial)
    {
        // A cyan edge peeks out around the dark face.
        var badge = HudParts.Image(dial, "Gear Badge", Sprite.RoundedRect(11f), ShowroomGlass.Cyan.WithAlpha(0.6f), new Vector2(42f, 34f));
        badge.RectTransform.AnchoredPosition = new Vector2(0, -114f);
        HudParts.Image(badge.GameObject, "Face", Sprite.RoundedRect(10f), Color.FromHex("#121C2E"), new Vector2(38f, 30f));
        var gear = HudParts.Text(badge.GameObject, "Gear", "N", 24f, Vector2.Zero, ShowroomGlass.Cyan);
        gear.Bold = true;
        return gear;
    }

    static Label Readout(GameObject dial)
    {
        var speed = HudParts.Text(dial, "Speed", "0", 38f, new Vector2(0, -46f), ShowroomGlass.Text);
        speed.Bold = true;
        speed.Shadow = Color.Black.WithAlpha(0.5f);
        HudParts.Text(dial, "Unit", "KM/H", 13f, new Vector2(0, -74f), ShowroomGlass.Muted).Bold = true;
        return speed;
    }
}
