using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The end of a circuit race: the finish on the race camera, watched by the lap label, the second-lap sound
/// that brings the canisters back, and the same finish menu and results as the drag race.
/// </summary>
public static class CircuitFinish
{
    const int PanelLayer = 10;

    public sealed record Parts(string Scene, GameObject RaceCamera, CircuitHud Hud, RaceTimer Clock, RacePositionTracker Tracker, NosManager Nitro);

    public static FinishGame Build(Parts parts)
    {
        var panels = UiNode.Screen("Race Panels", PanelLayer).GameObject;
        var finish = parts.RaceCamera.AddComponent<FinishGame>();
        finish.myContents = [parts.Hud.Root];
        finish.TimerUI = parts.Hud.Clock;
        finish.TimerObj = parts.Clock;
        finish.PositionLabel = parts.Tracker.PositionLabel;
        finish.Points = Points(panels);
        finish.FinishMenu = RaceFinishMenu.Build(panels, parts.Scene);

        var watch = new GameObject("Lap Watch");
        var finished = watch.AddComponent<LapFinished>();
        (finished.FollowCam, finished.myLabel) = (parts.RaceCamera, parts.Tracker.LapLabel);
        var secondLap = watch.AddComponent<LapSound>();
        (secondLap.myLabel, secondLap.LapSounds, secondLap.nosManager) = (parts.Tracker.LapLabel, Synth.CashChime(), parts.Nitro);
        return finish;
    }

    /// <summary>A circuit race earns no points yet (no drift score), so the count it hands over reads 0.</summary>
    static Label Points(GameObject panels) =>
        UiNode.Of(panels).Text("Points", "0", Theme.Caption).Hidden().AsLabel;
}
