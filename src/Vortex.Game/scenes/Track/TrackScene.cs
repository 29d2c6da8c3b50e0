using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A circuit race scene: the generated track under its sky, the player's car (the game state's car index)
/// and, except in a time trial, an opponent on the grid, the race-position tracker with the HUD's lap and
/// place labels, the nitro canisters, the chase camera, the intro and countdown that release the cars, and
/// the finish that hands the result to the results card.
/// </summary>
public static class TrackScene
{
    public static readonly string[] Names = ["Track1", "Track2", "Track3", "TestTrack"];

    /// <summary>Registers every circuit by its name.</summary>
    public static void RegisterAll()
    {
        foreach (var name in Names) SceneManager.Register(name, () => Build(name));
    }

    public static void Build(string name)
    {
        var layout = TrackLayout.Load(name);
        SetTheSky(layout.Look);
        var track = TrackBuilder.Build(layout);
        var catalogue = CarCatalogue.Shared;

        int playerIndex = Math.Clamp(CarActivator.PlayerIndex, 0, catalogue.Count - 1);
        var (playerAt, playerTurn) = track.Grid[1];
        var player = CircuitCarRig.Build(catalogue[playerIndex], playerIndex, player: true, playerAt, playerTurn);
        var reset = player.GameObject.AddComponent<CarResetAndWrongWay>();
        reset.dist = WaypointReach(layout);
        var opponent = GameManager.GameType == GameTypes.TimeTrial ? null : Opponent(layout, catalogue, playerIndex, track.Grid[0]);

        var hud = CircuitHud.Build(player.GetComponent<DriverInput>(), layout.Title);
        reset.WrongWayHUD = hud.WrongWay;
        var resetButton = hud.Reset.GameObject.AddComponent<CarReset>();
        hud.Reset.OnClick.AddListener(resetButton.OnClick);
        var boost = hud.Nos.GameObject.AddComponent<NosButton>();
        boost.fillBar = hud.NosBar;
        (boost.boostSound, boost.boostSoundNA) = (Synth.NitroBurst(), Synth.UiClick());
        hud.Nos.OnClick.AddListener(boost.OnClick);
        var nitro = NitroCanisters.Build(track.Path, hud.NosBar);

        var tracker = new GameObject("Race Positions").AddComponent<RacePositionTracker>();
        tracker.totalLaps = layout.Laps;
        tracker.checkpoints = track.Checkpoints;
        (tracker.LapLabel, tracker.PositionLabel, tracker.PositionDisplay) = (hud.Lap, hud.Position, hud.PositionDisplay);
        tracker.Add(player.GameObject.AddComponent<RacerProgress>(), isPlayer: true);
        if (opponent is not null) tracker.Add(opponent.GameObject.AddComponent<RacerProgress>());

        var readout = hud.Speed.GameObject.AddComponent<CarSpeedReadout>();
        (readout.car, readout.label) = (player, hud.Speed);
        var clock = hud.Clock.GameObject.AddComponent<RaceTimer>();
        clock.myTimerLabel = hud.Clock;

        var camera = BuildCamera(player.Transform);
        CircuitIntro.Build(new CircuitIntro.Parts(player.Transform, opponent?.GameObject, camera, hud, clock));
        CircuitFinish.Build(new CircuitFinish.Parts(name, camera, hud, clock, tracker, nitro));
    }

    /// <summary>
    /// How near a car must come to a waypoint (10 m apart on the racing line, which hugs the inside of each
    /// bend) for it to count as passed: the road's whole width, so a car running wide or overtaking round the
    /// outside still moves its reference on and is not taken for one going the wrong way.
    /// </summary>
    static float WaypointReach(TrackLayout layout) => TrackBuilder.BarrierOffset(layout) * 2f;

    static RaceCarController Opponent(TrackLayout layout, CarCatalogue catalogue, int playerIndex, (Vector3 At, Quaternion Turn) slot)
    {
        int opponentIndex = Math.Clamp(CarActivator.EnemyIndex, 0, catalogue.Count - 1);
        var opponent = CircuitCarRig.Build(catalogue[opponentIndex], opponentIndex, player: false, slot.At, slot.Turn);
        if (opponentIndex == playerIndex) Repaint(opponent, catalogue[opponentIndex]);
        var driver = opponent.GameObject.AddComponent<RacingLineDriver>();
        driver.strength = layout.AiStrength;
        driver.grip = CircuitHandling.Of(catalogue[opponentIndex]).Grip;
        opponent.GameObject.AddComponent<AiCarReset>().dist = WaypointReach(layout);
        return opponent;
    }

    static void Repaint(RaceCarController car, CatalogueCar entry)
    {
        if (entry.Paints.Length < 2) return;
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Material?.Name == $"{entry.Name} Paint") renderer.Material.Color = Color.FromHex(entry.Paints[1]);
    }

    static void SetTheSky(TrackLook look)
    {
        RenderSettings.SkyTop = Color.FromHex(look.SkyTop);
        RenderSettings.SkyHorizon = Color.FromHex(look.SkyHorizon);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex(look.FogColor);
        RenderSettings.FogStart = look.FogStart;
        RenderSettings.FogEnd = look.FogEnd;
        RenderSettings.AmbientColor = Color.FromHex(look.Ambient);

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Color.FromHex(look.SunColor);
        var e = look.SunEuler.Length == 3 ? look.SunEuler : [50f, 30f, 0f];
        sun.Transform.Rotation = Quaternion.Euler(e[0], e[1], e[2]);
    }

    /// <summary>The race camera; the chase follow is switched on when the intro hands over.</summary>
    const float ChaseDistance = 6.64f, ChaseHeight = 2.4f;

    static GameObject BuildCamera(Transform player)
    {
        var main = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClipPlane = 1400f;
        main.AddComponent<AudioListener>();
        var follow = main.AddComponent<SmoothFollow>();
        (follow.distance, follow.height, follow.boostClip) = (ChaseDistance, ChaseHeight, Synth.NitroBurst());
        follow.Enabled = false;
        SceneAudio.Race(main, drag: false);
        main.Transform.Position = player.Position - player.Forward * 6f + new Vector3(0f, 2.5f, 0f);
        main.Transform.LookAt(player.Position);
        return main;
    }
}
