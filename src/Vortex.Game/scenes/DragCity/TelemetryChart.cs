/*
 * Turns a finished or still running drag run into two plots stacked in one area. Draw clears the
 * area, works out one time span and one top speed, and hands them to the helpers, which place
 * images by plain arithmetic from each plot's bottom-left corner. Within a plot the order of calls
 * is the drawing order: bands first, then the gauge columns, then the event marks. No state is
 * kept between calls, so a run that has grown shows only after another Draw.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The chart of a drag run drawn into the time slip card: above, the gauge's fill over the run's time with the
/// early, perfect and late bands behind it, the launch and every shift marked in the colour of its judgement,
/// nitro and traffic hits marked under it; below, the speed of the player and of the rival over the strip.
/// Everything is plain shapes laid at build time, so it scales with the card.
/// </summary>
public static class TelemetryChart
{
    /// <summary>
    /// Columns is the exact number of time slots on the gauge plot, while Dots is only a target for
    /// thinning the speed samples.
    /// </summary>
    const int Columns = 110, Dots = 140;
    /// <summary>
    /// GaugeRest and GaugeTop are the fills that map to the bottom and the top of the gauge plot.
    /// </summary>
    const float GaugeRest = 0.2f, GaugeTop = 0.8f, CaptionHeight = 22f, Gap = 14f;

    public static Color JudgementColor(int judgement) => judgement switch
    {
        ShiftZones.Early => Theme.Gold,
        ShiftZones.Perfect => Theme.Go,
        ShiftZones.Late => Theme.Loss,
        _ => Theme.Faint,
    };

    static string JudgementLetter(int judgement) => judgement switch
    {
        ShiftZones.Early => "E",
        ShiftZones.Perfect => "P",
        ShiftZones.Late => "L",
        _ => "-",
    };

    /// <summary>Lays the chart into <paramref name="area"/> (of <paramref name="size"/>), replacing what an earlier call laid there.</summary>
    public static void Draw(UiNode area, Vector2 size, RunTelemetry? telemetry, SlipRecorder? player, SlipRecorder? rival, bool mph)
    {
        // ToList takes a snapshot, so destroying children cannot disturb the collection being
        // walked.
        foreach (var old in area.Transform.Children.ToList()) GameObject.Destroy(old.GameObject);
        // Two captions, two plots and one gap add up to the full height: 460 gives (460 - 44 - 14)
        // / 2 = 201 for each plot.
        float plotHeight = (size.Y - 2 * CaptionHeight - Gap) / 2;
        // The time axis ends at the player's elapsed time, or at the last gauge reading while
        // there is none, or at 1. The floor of 1 second also keeps the divisions by span away from
        // zero.
        double span = Math.Max(player?.Slip.Elapsed ?? (telemetry is { Fills.Count: > 0 } ? telemetry.Fills[^1].Time : 1), 1);

        Caption(area, "Gauge Caption", "GAUGE OVER TIME", 0, $"{SlipFormat.Seconds(span)} s");
        var gauge = Plot(area, "Gauge", CaptionHeight, size.X, plotHeight);
        Bands(gauge, size.X, plotHeight);
        if (telemetry is not null) GaugeTrace(gauge, telemetry, span, size.X, plotHeight);

        float lower = CaptionHeight + plotHeight + Gap;
        // Both cars share one vertical scale, so their curves can be compared; with a fastest
        // speed of 60 the top is 63 and the peak stays about 5% below the edge.
        float fastest = MathF.Max(TopSpeed(player), TopSpeed(rival)), top = fastest * 1.05f;
        Caption(area, "Speed Caption", "SPEED OVER DISTANCE", lower, $"TOP {SlipFormat.Speed(fastest, mph)} {SlipFormat.Unit(mph)}  ·  {player?.Finish ?? 0:0} m");
        var speed = Plot(area, "Speed", lower + CaptionHeight, size.X, plotHeight);
        // The rival goes in first so that the player's dots lie over it where the curves meet.
        if (rival is not null) SpeedTrace(speed, "Rival", rival, top, size.X, plotHeight, Theme.Muted);
        if (player is not null) SpeedTrace(speed, "You", player, top, size.X, plotHeight, Theme.Accent);
    }

    /// <summary>Where on a plot <paramref name="width"/> wide a moment of the run lies.</summary>
    public static float X(double time, double span, float width) => (float)Math.Clamp(time / span, 0, 1) * width;

    static void Caption(UiNode area, string name, string text, float top, string end)
    {
        var row = area.Node(name).At(Anchor.Top).StretchX().Margin(new Insets(0, 0, top, 0)).Height(CaptionHeight);
        row.Text("Title", text, Theme.Caption.Sized(14f));
        row.Text("End", end, Theme.Caption.Sized(14f).Aligned(TextAlignment.MiddleRight));
    }

    static UiNode Plot(UiNode area, string name, float top, float width, float height)
    {
        var plot = area.Image(name, Sprite.RoundedRect(6f), Theme.Inset).At(Anchor.Top).Margin(new Insets(0, 0, top, 0)).Size(width, height);
        return plot;
    }

    /// <summary>
    /// Stretches the range 0.2 to 0.8 over the plot: a fill of 0.5 lands at half height, and
    /// anything outside the range is held at the edge.
    /// </summary>
    static float FillY(float fill, float height) => Math.Clamp((fill - GaugeRest) / (GaugeTop - GaugeRest), 0, 1) * height;

    static void Bands(UiNode gauge, float width, float height)
    {
        var zones = ShiftZones.Race;
        Band(gauge, "Early Band", zones.EarlyFrom, zones.EarlyTo, Theme.Gold, width, height);
        Band(gauge, "Perfect Band", zones.PerfectFrom, zones.PerfectTo, Theme.Go, width, height);
        // The late band runs from the end of the perfect one to the top of the plot, so the two
        // meet without a gap.
        Band(gauge, "Late Band", zones.PerfectTo, GaugeTop, Theme.Loss, width, height);
    }

    static void Band(UiNode gauge, string name, float from, float to, Color color, float width, float height) =>
        gauge.Image(name, null, color.WithAlpha(0.35f)).At(Anchor.BottomLeft).Offset(0, FillY(from, height)).Size(width, FillY(to, height) - FillY(from, height));

    static void GaugeTrace(UiNode gauge, RunTelemetry telemetry, double span, float width, float height)
    {
        float column = width / Columns;
        var fills = telemetry.Fills;
        // The index carries over from column to column, so each reading is visited at most once;
        // this relies on Fills being in time order.
        int next = 0;
        for (int c = 0; c < Columns && fills.Count > 0; c++)
        {
            double until = span * (c + 1) / Columns;
            float most = 0f;
            // A column keeps the highest reading of its slot, so a short peak is not averaged
            // away. With a span of 11 seconds a slot is 0.1 s, and column 0 takes readings up to
            // 0.1.
            for (; next < fills.Count && fills[next].Time <= until; next++) most = MathF.Max(most, fills[next].Fill);
            // A slot with no reading, or none above zero, leaves a gap instead of a bar.
            if (most <= 0f) continue;
            gauge.Image($"Fill {c}", null, Theme.Cyan.WithAlpha(0.55f)).At(Anchor.BottomLeft).Offset(c * column, 0).Size(MathF.Max(1f, column - 1f), FillY(most, height));
        }
        int shift = 0;
        foreach (var happened in telemetry.Events)
        {
            // X clamps, so an event later than the span sits on the right edge instead of leaving
            // the plot.
            float x = X(happened.Time, span, width);
            switch (happened.Kind)
            {
                case RunEventKind.Launch:
                case RunEventKind.Shift:
                    var color = JudgementColor(happened.Judgement);
                    // The counter rises only when the event is a shift, so the launch takes no
                    // number and the first shift is "Shift 1". The mark is 3 wide, and x - 1
                    // centres it on the moment.
                    var mark = gauge.Image(happened.Kind == RunEventKind.Launch ? "Launch" : $"Shift {++shift}", null, color).At(Anchor.BottomLeft).Offset(x - 1, 0).Size(3, height);
                    // On a dark tag, so a letter reads over the band of its own colour.
                    mark.Image("Tag", Sprite.RoundedRect(5f), Theme.Ink).At(Anchor.Top).Offset(0, -4).Size(20, 20)
                        .Text("Judgement", JudgementLetter(happened.Judgement), Theme.Value.Sized(14f).Colored(color).Aligned(TextAlignment.MiddleCenter));
                    break;
                case RunEventKind.Nitro:
                    gauge.Icon("Nitro", Icons.Nitro, Theme.Nitro).At(Anchor.BottomLeft).Offset(x - 11, 4).Size(22, 22);
                    break;
                case RunEventKind.TrafficHit:
                    gauge.Icon("Traffic Hit", Icons.Close, Theme.Hot).At(Anchor.BottomLeft).Offset(x - 11, 4).Size(22, 22);
                    break;
            }
        }
    }

    /// <summary>
    /// A missing or empty recorder counts as 1, which keeps the shared scale above zero when
    /// neither car has samples.
    /// </summary>
    static float TopSpeed(SlipRecorder? recorder) => recorder is null || recorder.Run.Count == 0 ? 1f : recorder.Run.Max(s => s.Speed);

    static void SpeedTrace(UiNode plot, string name, SlipRecorder recorder, float top, float width, float height, Color color)
    {
        var run = recorder.Run;
        // Integer division makes the dot count approximate: 1000 samples give a step of 7 and 143
        // dots, while 279 give a step of 1 and keep all 279.
        int step = Math.Max(1, run.Count / Dots);
        for (int i = 0; i < run.Count; i += step)
        {
            var sample = run[i];
            // Samples from before the start or past the finish are dropped, not clamped, so they
            // do not pile up at the edges.
            if (sample.Distance < 0 || sample.Distance > recorder.Finish) continue;
            float x = (float)(sample.Distance / recorder.Finish) * width, y = sample.Speed / top * height;
            plot.Image($"{name} {i}", Sprite.Circle, color).At(Anchor.BottomLeft).Offset(x - 2, y - 2).Size(4, 4);
        }
    }
}
