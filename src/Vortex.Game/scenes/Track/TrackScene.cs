using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A circuit race scene: the generated track under its sky, the player's car (the game state's car index)
/// and an opponent on the grid, the race-position tracker with the HUD's lap and place labels, the chase
/// camera, and the countdown that releases the cars.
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
        int opponentIndex = Math.Clamp(CarActivator.EnemyIndex, 0, catalogue.Count - 1);
        var (playerAt, playerTurn) = track.Grid[1];
        var (opponentAt, opponentTurn) = track.Grid[0];
        var player = CircuitCarRig.Build(catalogue[playerIndex], playerIndex, player: true, playerAt, playerTurn);
        var opponent = CircuitCarRig.Build(catalogue[opponentIndex], opponentIndex, player: false, opponentAt, opponentTurn);
        if (opponentIndex == playerIndex) Repaint(opponent, catalogue[opponentIndex]);
        var driver = opponent.GameObject.AddComponent<RacingLineDriver>();
        driver.strength = layout.AiStrength;
        driver.grip = CircuitHandling.Of(catalogue[opponentIndex]).Grip;

        var hud = CircuitHud.Build(player.GetComponent<DriverInput>(), layout.Title);
        var tracker = new GameObject("Race Positions").AddComponent<RacePositionTracker>();
        tracker.totalLaps = layout.Laps;
        tracker.checkpoints = track.Checkpoints;
        (tracker.LapLabel, tracker.PositionLabel, tracker.PositionDisplay) = (hud.Lap, hud.Position, hud.PositionDisplay);
        tracker.Add(player.GameObject.AddComponent<RacerProgress>(), isPlayer: true);
        tracker.Add(opponent.GameObject.AddComponent<RacerProgress>());

        var readout = hud.Speed.GameObject.AddComponent<CarSpeedReadout>();
        (readout.car, readout.label) = (player, hud.Speed);
        var clock = hud.Clock.GameObject.AddComponent<RaceTimer>();
        clock.myTimerLabel = hud.Clock;

        BuildCamera(player.Transform);
        var release = new GameObject("Grid Release").AddComponent<GridRelease>();
        release.countdownLabel = hud.Countdown;
        release.timer = clock;
        release.cars = [player.GameObject, opponent.GameObject];
        (release.beep, release.go) = (Beep(release.GameObject, Synth.CountdownBeep()), Beep(release.GameObject, Synth.GoBeep()));
    }

    static AudioSource Beep(GameObject holder, AudioClip clip)
    {
        var source = new GameObject(clip.Name, holder.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = false;
        return source;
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

    static void BuildCamera(Transform player)
    {
        var main = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClipPlane = 1400f;
        main.AddComponent<AudioListener>();
        main.AddComponent<CarFollowCamera>().playerCar = player;
        SceneAudio.Race(main, drag: false);
        main.Transform.Position = player.Position - player.Forward * 6f + new Vector3(0f, 2.5f, 0f);
        main.Transform.LookAt(player.Position);
    }
}
