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

    public static ShowroomGaugeSweep Build(UiNode corner)
    {
        var dial = corner.Node("Gauge");
        var sweep = dial.Add<ShowroomGaugeSweep>();
        sweep.ZoneColors = [Theme.Win, Theme.Gold, Theme.Loss];
        sweep.CalmColor = Theme.Cyan;

        dial.Image("Shadow", Sprite.Circle, Color.Black.WithAlpha(0.35f)).Offset(0, -5).Size(Size + 14f, Size + 14f);
        dial.Image("Glass", Sprite.Circle, ShowroomGlass.Smoke);
        dial.Image("Rim", Sprite.Ring(5f), ShowroomHud.RimColor);
        dial.Image("Inner Rim", Sprite.Ring(1.5f), ShowroomGlass.Edge).Size(Size - 22f, Size - 22f);
        dial.Image("Scale", ScaleArc(0f, 1f, ScaleThickness), Color.FromHex("#1B2535")).Size(ScaleSize, ScaleSize);

        var fill = dial.Image("Value Arc", ScaleArc(0f, 1f, ScaleThickness), Theme.Cyan).Size(ScaleSize, ScaleSize).AsImage;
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

    static void ZoneMarks(UiNode dial, ShowroomGaugeSweep sweep)
    {
        var zones = dial.Node("Zone Marks");
        for (int i = 0; i < sweep.ZoneFrom.Length; i++)
        {
            float to = i + 1 < sweep.ZoneFrom.Length ? sweep.ZoneFrom[i + 1] : 1f;
            zones.Image($"Zone {i}", ScaleArc(sweep.ZoneFrom[i], to, 5f), sweep.ZoneColors[i]).Size(ZoneSize, ZoneSize);
        }
    }

    /// <summary>Long ticks with their numbers (thousands of revs) at each step of the scale, short ticks between.</summary>
    static void Ticks(UiNode dial)
    {
        var ticks = dial.Node("Ticks");
        float steps = MajorTicks * MinorPerMajor;
        for (int i = 0; i <= steps; i++)
        {
            float at = i / steps;
            bool major = i % MinorPerMajor == 0;
            float turn = ShowroomGaugeSweep.RestDegrees - ShowroomGaugeSweep.ScaleDegrees * at;
            var spoke = ticks.Node($"Tick {i}").Size(0, 0);
            spoke.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            float length = major ? 14f : 7f;
            spoke.Image("Mark", null, major ? Theme.Text : Theme.Muted.WithAlpha(0.7f))
                .Offset(0, ScaleSize / 2f - ScaleThickness - 4f - length / 2f).Size(major ? 3f : 2f, length);
            if (!major) continue;
            float direction = (90f + turn) * Mathf.Deg2Rad;
            var at74 = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * 74f;
            ticks.Text($"Number {i / MinorPerMajor}", $"{i / MinorPerMajor}", new TextStyle(17f, at >= 0.88f ? Theme.Loss : Theme.Text, Bold: true))
                .Offset(at74.X, at74.Y).Size(17f * 3, 17f * 1.4f);
        }
    }

    static Transform Needle(UiNode dial)
    {
        var pivot = dial.Node("Needle").Size(0, 0);
        pivot.Image("Glow", Sprite.RoundedRect(4f), Theme.Accent.WithAlpha(0.28f)).Offset(0, 42f).Size(10f, 112f);
        // A short tail behind the pivot balances the needle, as on a real dial.
        pivot.Image("Bar", Sprite.RoundedRect(2f), Theme.Accent).Offset(0, 40f).Size(4f, 108f);
        pivot.Image("Cap", Sprite.Circle, Color.FromHex("#E6EBF2")).Size(20f, 20f);
        pivot.Image("Cap Centre", Sprite.Circle, ShowroomGlass.Smoke.WithAlpha(1f)).Size(8f, 8f);
        return pivot.Transform;
    }

    static Label GearBadge(UiNode dial)
    {
        // A cyan edge peeks out around the dark face.
        var badge = dial.Image("Gear Badge", Sprite.RoundedRect(11f), Theme.Cyan.WithAlpha(0.6f)).Offset(0, -114f).Size(42f, 34f);
        badge.Image("Face", Sprite.RoundedRect(10f), Color.FromHex("#121C2E")).Size(38f, 30f);
        return badge.Text("Gear", "N", new TextStyle(24f, Theme.Cyan, Bold: true)).Size(24f * 3, 24f * 1.4f).AsLabel;
    }

    static Label Readout(UiNode dial)
    {
        var speed = dial.Text("Speed", "0", new TextStyle(38f, Theme.Text, Bold: true, Shadow: Color.Black.WithAlpha(0.5f))).Offset(0, -46f).Size(38f * 3, 38f * 1.4f);
        dial.Text("Unit", "KM/H", new TextStyle(13f, Theme.Muted, Bold: true)).Offset(0, -74f).Size(13f * 6, 13f * 1.4f);
        return speed.AsLabel;
    }
}
