using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The drag race in the city: the street, sky and sun, the player's car (the game state's car index) in its
/// start lane with its nose on the start line, the race HUD, and the follow camera behind the car.
/// </summary>
public static class DragCityScene
{
    public const string Name = "DragCity";

    public static void Build()
    {
        // The street runs along Z, and so do the race and its traffic.
        Physics.SortAxis = Axis.Z;
        var layout = DragCityLayout.Load();
        var catalogue = CarCatalogue.Shared;
        SetTheSky(layout);
        var road = DragCityStreet.Build(layout);

        int carIndex = CarActivator.PlayerIndex;
        var entry = catalogue[carIndex];
        var startPercent = road.DistanceToPercent(layout.StartArea - entry.Shape.Length / 2);
        var car = DragCarRig.PlayerCar(entry, carIndex, new CarPlacement(road, startPercent, layout.Lanes, layout.PlayerLane, layout.LaneTime));

        var hud = DragHudBuilder.Build([.. layout.ZoneColors.Select(Color.FromHex)], Color.FromHex(layout.GaugeColor), entry.GearCount);
        car.myMeter = hud.Meter;
        car.HealthLabel = hud.HealthLabel;
        car.HitEffect = hud.HitEffect;
        car.HitNotify = hud.HitNotify;

        var race = DragCityRaceSettings.Load();
        var opponent = DragCityOpponent.Build(layout, race, road, car, hud);
        var score = DragRaceScoreHud.Build(hud, race);
        DragCitySlips.Record(layout, car, opponent, hud);
        // The cars wait in the side street; the intro drives them in to the start line.
        var traffic = DragCityTraffic.AddTo(layout, road, car, opponent, rollIn: true);

        var (mainCamera, followCamera) = BuildCamera(car.Transform);
        var controls = DragCityControls.Build(hud, car, mainCamera, followCamera, road, layout);
        SceneAudio.Race(mainCamera, drag: true);
        DragCarAudio.Build(car, opponent, controls.Keys.GasPedal);
        DragBrakeSmoke.AddTo(car);
        controls.LaneZone.Starter = DragCityRace.Build(new DragCityRace.Parts(layout, road, car, hud, mainCamera, followCamera)
        {
            Score = score,
            Traffic = traffic,
            OpponentMeter = opponent.myMeter,
            PedalPanel = controls.PedalPanel,
            GearButton = controls.GearButton,
            NosButton = controls.NosButton,
            FollowCamNos = controls.FollowCamNOS,
            Swipe = controls.Swipe,
        });
        RacePauseMenu.Build(hud.Canvas, controls.Keys, [.. FinishMenus()]);
        hud.Canvas.AddComponent<GetControls>();
    }

    /// <summary>Once the race is over its own menus are up; a pause has nothing left to hold.</summary>
    static IEnumerable<GameObject> FinishMenus()
    {
        if (GameObject.Find("Race Panels")?.Transform.Find("Finish Menu") is { } finish) yield return finish.GameObject;
    }

    static void SetTheSky(DragCityLayout layout)
    {
        RenderSettings.SkyTop = Color.FromHex(layout.SkyTop);
        RenderSettings.SkyHorizon = Color.FromHex(layout.SkyHorizon);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex(layout.FogColor);
        RenderSettings.FogStart = layout.FogStart;
        RenderSettings.FogEnd = layout.FogEnd;
        RenderSettings.AmbientColor = Color.FromHex(layout.Ambient);

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Color.FromHex(layout.SunColor);
        sun.Transform.Rotation = Quaternion.Euler(layout.SunEuler[0], layout.SunEuler[1], layout.SunEuler[2]);
    }

    static (GameObject Main, VirtualCamera Follow) BuildCamera(Transform player)
    {
        var main = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.FarClipPlane = 900f;
        main.AddComponent<CameraBrain>().DefaultBlend = 0.6f;

        var follow = new GameObject("FollowCam");
        var view = follow.AddComponent<VirtualCamera>();
        view.Follow = player;
        view.LookAt = player;
        view.Priority = 10;
        view.FieldOfView = 58f;
        var body = follow.AddComponent<ThirdPersonFollow>();
        body.ShoulderOffset = new Vector3(0, 1.7f, 0);
        body.CameraDistance = 6.5f;
        body.Damping = new Vector3(0.1f, 0.2f, 0.05f);
        return (main, view);
    }
}
