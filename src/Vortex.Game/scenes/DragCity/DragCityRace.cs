using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Stages a drag race on the DragCity road: the start sequence on the main camera with its intro shots, the
/// intro panel, the countdown, the tutorial pages, the finish trigger with its camera and menu, and the pickups.
/// </summary>
public static class DragCityRace
{
    const int CountdownLayer = 5, PanelLayer = 10;

    /// <summary>What the rest of the scene hands over to the race staging.</summary>
    public sealed record Parts(DragCityLayout Layout, Spline Road, VX_DragCarController Player, DragHud Hud, GameObject MainCamera, VirtualCamera FollowCam)
    {
        public ScoreManager? Score { get; init; }
        public TrafficManager? Traffic { get; init; }
        public EnemyMeterScript? OpponentMeter { get; init; }
        /// <summary>The gas pedal's panel, which the launch takes away.</summary>
        public GameObject? PedalPanel { get; init; }
        public GameObject? GearButton { get; init; }
        public GameObject? NosButton { get; init; }
        public VirtualCamera? FollowCamNos { get; init; }
        public SwipeControls? Swipe { get; init; }
    }

    public static VX_Starter Build(Parts parts)
    {
        var staging = DragRaceStaging.Load();
        var starter = Starter(parts, staging);

        var panels = UiNode.Screen("Race Panels", PanelLayer).GameObject;
        var countdown = UiNode.Screen("Countdown", CountdownLayer).GameObject;
        starter.LabelsObjs = RaceCountdown.Build(countdown, staging.CountMax);
        starter.Tutorial = RaceTutorialPages.Build(panels, starter);
        RaceIntroPanel.Build(panels, starter);

        var finishMenu = RaceFinishMenu.Build(panels, DragCityScene.Name);
        FinishLine(parts, staging, finishMenu);
        DragRacePickups.Build(parts, staging);
        return starter;
    }

    static VX_Starter Starter(Parts parts, DragRaceStaging staging)
    {
        var starter = parts.MainCamera.AddComponent<VX_Starter>();
        starter.countMax = staging.CountMax;
        starter.Scenario = staging.Scenario;
        starter.CineCamTime = staging.CineCamTime;
        starter.myMeter = parts.Hud.Meter.GameObject;
        starter.UITimer = parts.Hud.Meter.Timer?.GetComponent<RaceTimer>();
        starter.trafficManager = parts.Traffic;
        starter.HealthUI = parts.Hud.HealthUI;
        // The pedal waits for the intro to end; the rest of the HUD is up from the start.
        starter.UIContents = parts.PedalPanel is { } pedal ? [pedal] : [];
        foreach (var group in starter.UIContents) group.SetActive(false);
        starter.GearButton = parts.GearButton ?? parts.Hud.Meter.GearButton;
        starter.NosButton = parts.NosButton;
        starter.FollowCam = parts.FollowCam;
        starter.FollowCamNOS = parts.FollowCamNos;
        // Every car of the catalogue gets a race camera whose shoulder clears its own roof.
        starter.FollowCamY = [.. CarCatalogue.Shared.Cars.Select(car => new Vector3(0, car.Shape.Height + car.Shape.CabinHeight + staging.FollowAboveRoof, 0))];

        var shots = new VirtualCamera[staging.Shots.Length + 1];
        for (int i = 0; i < staging.Shots.Length; i++) shots[i] = Shot(i, staging.Shots[i]);
        shots[^1] = parts.FollowCam;
        parts.FollowCam.GameObject.SetActive(false);
        starter.CineCams = shots;
        // The intro cuts from shot to shot; the start sequence asks for a blend when it reaches the start line.
        if (parts.MainCamera.GetComponent<CameraBrain>() is { } brain) brain.DefaultBlend = 0f;
        return starter;
    }

    static VirtualCamera Shot(int index, DragRaceStaging.Shot shot)
    {
        var o = new GameObject(index == 4 ? "Start Line Cam" : $"Intro Shot {index}");
        var camera = o.AddComponent<VirtualCamera>();
        camera.FieldOfView = shot.FieldOfView;
        o.AddComponent<FollowOffset>().Offset = shot.OffsetVector;
        o.SetActive(index == 0);
        return camera;
    }

    /// <summary>A trigger across the whole road at the end of the strip, a trackside camera past it, and the menu it shows.</summary>
    static void FinishLine(Parts parts, DragRaceStaging staging, GameObject finishMenu)
    {
        var layout = parts.Layout;
        var line = parts.Road.Evaluate(parts.Road.DistanceToPercent(layout.StartArea + layout.Strip));
        var trigger = new GameObject("Finish Line Trigger");
        trigger.Transform.SetPositionAndRotation(line.Position, line.Rotation);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(layout.HalfRoadWidth * 2, staging.FinishTriggerHeight, staging.FinishTriggerDepth);
        box.Center = new Vector3(0, staging.FinishTriggerHeight / 2, staging.FinishTriggerDepth / 2);

        var finish = trigger.AddComponent<VX_FinishLine>();
        finish.Meter = parts.Hud.Meter;
        finish.EnemyMeter = parts.OpponentMeter;
        finish.scoreManager = parts.Score;
        finish.HealthUI = parts.Hud.HealthUI;
        finish.FinishMenu = finishMenu;
        finish.UIElements = [.. RaceHudGroups(parts)];
        finish.swipeControls = parts.Swipe;
        finish.TrafficCars = parts.Traffic is { } traffic ? [.. traffic.TrafficCars, .. traffic.CopCars] : [];
        finish.EndCam = EndCam(parts, staging.FinishCam);
    }

    /// <summary>
    /// The HUD's groups that the finish clears. The rival's tachometer stays up: it is what makes the rival
    /// shift, and a rival still on its way must still reach the line.
    /// </summary>
    static IEnumerable<GameObject> RaceHudGroups(Parts parts) =>
        parts.Hud.Canvas.Transform.Children
            .Where(group => parts.OpponentMeter is not { } rival || !rival.Transform.IsChildOf(group))
            .Select(group => group.GameObject);

    static GameObject EndCam(Parts parts, DragRaceStaging.FinishCamera placement)
    {
        var layout = parts.Layout;
        var spot = parts.Road.Evaluate(parts.Road.DistanceToPercent(layout.StartArea + layout.Strip + placement.PastLine));
        var o = new GameObject("End Cam");
        o.Transform.Position = spot.Position + spot.Right * placement.Side + spot.Up * placement.Height;
        var camera = o.AddComponent<VirtualCamera>();
        camera.FieldOfView = placement.FieldOfView;
        camera.LookAt = parts.Player.Transform;
        o.SetActive(false);
        return o;
    }
}
