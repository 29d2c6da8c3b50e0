using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The race score on the drag HUD: the points top left under the health read-out, the three pop-ups
/// (points with their bar, cash with its bar, health) down the left edge, and the clock behind the timer label.
/// </summary>
public static class DragRaceScoreHud
{
    static readonly Vector2 PopUpSize = new(300, 70);

    public static ScoreManager Build(DragHud hud, DragCityRaceSettings settings)
    {
        var canvas = hud.Canvas;
        var holder = new GameObject("Score Manager", canvas.Transform);
        var score = holder.AddComponent<ScoreManager>();
        hud.Meter.scoreManager = score;
        score.XPLabel = PointsReadout(canvas);
        score.FillSpeed = settings.FillSpeed;

        (score.EventXPNotify, score.XPBar) = PopUp(canvas, "XP Notify", "+ XP", Color.FromHex("#7C4DFF"), 90f);
        (score.RewardNotify, score.RewardBar) = PopUp(canvas, "Reward Notify", "+ 100 CASH", Color.FromHex("#FFB300"), 0f);
        (score.HealthNotify, _) = PopUp(canvas, "Health Notify", "HEALTH REFILLED", Color.FromHex("#00C853"), -90f);
        // A bar shown full never animates, so both start nearly empty.
        score.XPAmount = score.XPBar!.FillAmount = settings.BarStart;
        score.RewardAmount = score.RewardBar!.FillAmount = settings.BarStart;

        if (hud.Meter.Timer is { } timer) timer.GameObject.AddComponent<RaceTimer>().myTimerLabel = timer;
        return score;
    }

    static Label PointsReadout(GameObject canvas)
    {
        var panel = DragHudBuilder.Panel(canvas, "XP Points", new Vector2(0, 1), new Vector2(30, -100), new Vector2(200, 48), new Vector2(0, 1));
        DragHudBuilder.Shape(panel, "Plate", Sprite.RoundedRect(12f), new Color(0.05f, 0.06f, 0.08f, 0.7f), 0).RectTransform.Stretch();
        DragHudBuilder.Text(panel, "Caption", "XP", 22f, new Vector2(-60, 0), new Vector2(60, 40), new Color(0.7f, 0.62f, 1f)).Bold = true;
        return DragHudBuilder.Text(panel, "Points", "0", 30f, new Vector2(26, 0), new Vector2(130, 44), Color.White);
    }

    /// <summary>A plate with a caption and a thin bar under it, hidden until its pop-up runs.</summary>
    static (GameObject, Image) PopUp(GameObject canvas, string name, string caption, Color color, float height)
    {
        var popUp = DragHudBuilder.Panel(canvas, name, new Vector2(0, 0.5f), new Vector2(30, height), PopUpSize, new Vector2(0, 0.5f));
        DragHudBuilder.Shape(popUp, "Plate", Sprite.RoundedRect(16f), new Color(0.05f, 0.06f, 0.08f, 0.82f), 0).RectTransform.Stretch();
        DragHudBuilder.Text(popUp, "Caption", caption, 28f, new Vector2(0, 10), new Vector2(280, 36), color).Bold = true;
        var track = DragHudBuilder.Panel(popUp, "Bar Track", new Vector2(0.5f), new Vector2(0, -20), new Vector2(260, 8), new Vector2(0.5f));
        track.AddComponent<Image>().Color = new Color(1, 1, 1, 0.15f);
        var bar = DragHudBuilder.Shape(track, "Bar", Sprite.RoundedRect(4f), color, 0);
        bar.RectTransform.Stretch();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        popUp.SetActive(false);
        return (popUp, bar);
    }
}
