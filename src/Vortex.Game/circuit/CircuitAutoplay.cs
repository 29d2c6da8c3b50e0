using System.Collections;
using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A scripted player for a circuit race that drives with the keys a person would press: it follows the plan
/// of a racing-line driver that only advises (it never touches the car), holding W and S for gas and brake
/// and tapping A and D so the eased steering axis follows the wanted steer. When the lap label reads
/// "Finished" it prints one line with its lap times and place and ends the run.
/// </summary>
public class CircuitAutoplay : Behaviour
{
    public const string PlayName = "circuit";
    /// <summary>The run counts as failed until the player has finished.</summary>
    public const int NotFinished = 1;

    /// <summary>Real seconds after which a race not finished counts as failed.</summary>
    public float GiveUpSeconds = 400f;
    /// <summary>Real seconds the finished race stays on screen before the run ends.</summary>
    public float LingerSeconds = 1.5f;
    /// <summary>How far the eased steering may lag the wanted steer before a key is pressed.</summary>
    const float SteerSlack = 0.08f;
    const string InstructionsName = "Instructions";

    readonly ScriptedInput input = new();
    RacingLineDriver? advisor;
    RacePositionTracker? tracker;
    RaceCarController? car;
    string scene = "";
    bool reported;

    protected override void Awake()
    {
        Input.Install(input);
        Application.ExitCode = NotFinished;
    }

    protected override void Start()
    {
        scene = SceneManager.ActiveSceneName;
        car = GameObject.FindWithTag("Player")?.GetComponent<RaceCarController>();
        tracker = GameObject.FindObjectOfType<RacePositionTracker>();
        if (car is null || tracker?.player is null)
        {
            Report("the scene holds no circuit race to drive");
            return;
        }
        // The buttons steer by the keys; tilt would read the pointer.
        VehicleSettings.useAccelerometerForSteering = false;
        advisor = car.GameObject.AddComponent<RacingLineDriver>();
        advisor.drives = false;
        advisor.strength = 0.8f;
        advisor.grip = CircuitHandling.Of(CarCatalogue.Shared[Math.Clamp(CarActivator.PlayerIndex, 0, CarCatalogue.Shared.Count - 1)]).Grip;
    }

    protected override void Update()
    {
        if (reported || advisor is null || tracker?.player is null) return;
        // The first race of a profile waits behind its instructions; a player reads them and presses Enter.
        Hold(KeyCode.Return, GameObject.Find(InstructionsName) is { ActiveInHierarchy: true });
        if (tracker.player.finished)
        {
            Report(null);
            return;
        }
        if (Time.UnscaledTime > GiveUpSeconds)
        {
            Report($"gave up after {GiveUpSeconds:0} s short of the finish");
            return;
        }
        Hold(KeyCode.W, advisor.plannedGas > 0.5f);
        Hold(KeyCode.S, advisor.plannedBrake > 0.25f);
        float steering = Input.GetAxis("Horizontal");
        Hold(KeyCode.D, advisor.plannedSteer > steering + SteerSlack);
        Hold(KeyCode.A, advisor.plannedSteer < steering - SteerSlack);
    }

    void Hold(KeyCode key, bool held)
    {
        if (held) input.Press(key);
        else input.Release(key);
    }

    void Report(string? problem)
    {
        reported = true;
        input.ReleaseAll();
        if (problem is not null)
        {
            Console.WriteLine($"autoplay {PlayName} {scene}: {problem}");
            Application.Quit(NotFinished);
            return;
        }
        var player = tracker!.player!;
        string laps = string.Join(", ", player.lapTimes.Select((t, i) => string.Create(CultureInfo.InvariantCulture, $"lap {i + 1} {t:0.00} s")));
        Console.WriteLine($"autoplay {PlayName} {scene}: finished {RacePositionTracker.Ordinal(player.position)} of {tracker.racers.Count}; {laps}");
        StartCoroutine(EndRun());
    }

    IEnumerator EndRun()
    {
        yield return new WaitForSecondsRealtime(LingerSeconds);
        Application.Quit(0);
    }
}
