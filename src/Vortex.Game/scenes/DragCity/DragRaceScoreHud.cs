using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The race score on the drag HUD: the points top left under the health read-out, the three pop-ups
/// (points with their bar, cash with its bar, health) stacked down the left edge, and the clock behind the timer label.
/// </summary>
public static class DragRaceScoreHud
{
    const float PopUpHeight = 70f, PopUpGap = 20f;

    public static ScoreManager Build(DragHud hud, DragCityRaceSettings settings)
    {
        var canvas = UiNode.Of(hud.Canvas);
        var score = canvas.Node("Score Manager").Add<ScoreManager>();
        hud.Meter.scoreManager = score;
        score.XPLabel = PointsReadout(canvas);
        score.FillSpeed = settings.FillSpeed;

        // Each pop-up keeps its place in the column whether the others show or not.
        var popUps = canvas.VStack("Pop Ups", spacing: PopUpGap).At(Anchor.Left).Margin(30, 0).Size(300, 3 * PopUpHeight + 2 * PopUpGap);
        (score.EventXPNotify, score.XPBar) = PopUp(popUps, "XP Notify", "+ XP", Theme.Xp);
        (score.RewardNotify, score.RewardBar) = PopUp(popUps, "Reward Notify", "+ 100 CASH", Theme.Gold);
        (score.HealthNotify, _) = PopUp(popUps, "Health Notify", "HEALTH REFILLED", Theme.Win);
        // A bar shown full never animates, so both start nearly empty.
        score.XPAmount = score.XPBar!.FillAmount = settings.BarStart;
        score.RewardAmount = score.RewardBar!.FillAmount = settings.BarStart;

        if (hud.Meter.Timer is { } timer) timer.GameObject.AddComponent<RaceTimer>().myTimerLabel = timer;
        return score;
    }

    static Label PointsReadout(UiNode canvas)
    {
        var panel = canvas.Image("XP Points", Sprite.RoundedRect(12f), Theme.HudPlate.WithAlpha(0.7f)).At(Anchor.TopLeft).Margin(30, 100).Size(200, 48);
        var line = panel.HStack("Line", padding: new Insets(10, 0, 0, 0));
        line.Text("Caption", "XP", Theme.Hud.Sized(22f).Colored(Theme.XpLight) with { Bold = true }).Width(60);
        return line.Text("Points", "0", Theme.Hud.Sized(30f)).Flex().AsLabel;
    }

    /// <summary>A plate with a caption and a thin bar under it, hidden until its pop-up runs.</summary>
    static (GameObject, Image) PopUp(UiNode column, string name, string caption, Color color)
    {
        var popUp = column.Image(name, Sprite.RoundedRect(16f), Theme.HudPlate.WithAlpha(0.82f)).Height(PopUpHeight);
        popUp.Text("Caption", caption, Theme.Hud.Colored(color) with { Bold = true }).Offset(0, 10).Size(280, 36);
        popUp.ProgressBar("Bar Track", Theme.Tile, color, 0f, out var bar).Offset(0, -20).Size(260, 8);
        popUp.Hidden();
        return (popUp.GameObject, bar);
    }
}
