using System.Collections;
using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A scripted player for a drag race that uses the screen as a person does: it taps the intro's continue
/// button and the tutorial's, rides the gas pedal to hold the needle in the launch zone it aims for, taps
/// shift when the needle is about to stand in its zone, fires nitro, and swipes around traffic in its lane.
/// Everything goes through the pointer, so the game cannot tell it from a finger. It reports the result in
/// one line when the finish menu appears and then ends the run.
/// </summary>
public class AutoplayRacer : Behaviour
{
    /// <summary>The run counts as failed until the finish menu has been reached.</summary>
    public const int NotFinished = 1;

    public string PlayName = "";
    /// <summary>Shifts late and saves the nitro for the last gear, instead of aiming every shift for perfect and firing the nitro as it comes.</summary>
    public bool Sloppy;
    /// <summary>Real seconds the finish menu stays up before the run ends.</summary>
    public float LingerSeconds = 2f;
    /// <summary>Real seconds after which a race that has not finished counts as failed.</summary>
    public float GiveUpSeconds = 240f;
    /// <summary>Ends the run at the finish menu; a player that goes on past the race turns it off.</summary>
    public bool EndsRun = true;
    /// <summary>Real seconds a panel stays up, read, before its button is tapped.</summary>
    public float ReadingSeconds = 1.2f;

    // Metres: how near traffic in the lane ahead must be to be dodged, how far behind and beyond it a lane to
    // dodge into must be clear, and how far off a lane's middle a car still fills it.
    const float NearestDodge = 6f, ClearBehind = 4.5f, ClearBeyond = 12f, LaneHalfWidth = 2.4f;
    // Seconds of the car's speed to look ahead, and the least distance looked.
    const float LookAheadSeconds = 1.8f, LookAheadLeast = 45f;
    const float RevLimitFill = 0.785f;

    static readonly int[] Sideways = [-1, 1];

    readonly ScriptedInput input = new();
    // Looked up every frame of the race; one list each kept for them.
    readonly List<TrafficCar> traffic = new();
    readonly List<Pickups> pickups = new();
    ScriptedGestures gestures = null!;
    VX_Starter? starter;
    VX_DragCarController? car;
    MeterScript? meter;
    float lastFill, readingSince = -1f;
    bool nitroFired, reported, knockedOut;
    int knockOuts;

    protected override void Awake()
    {
        gestures = new ScriptedGestures(input);
        Input.Install(input);
        Application.ExitCode = NotFinished;
    }

    protected override void Start()
    {
        starter = Camera.Main?.GetComponent<VX_Starter>();
        car = GameObject.FindWithTag("Player")?.GetComponent<VX_DragCarController>();
        meter = GameObject.FindObjectOfType<MeterScript>();
        if (starter is null || car is null || meter is null) Report("the scene holds no drag race to play");
        else lastFill = meter.GasFill.FillAmount;
    }

    // After every frame update, so the gauge read here is the one the next frame's tap will be judged on.
    protected override void LateUpdate()
    {
        if (reported || starter is null || car is null || meter is null) return;
        if (Time.UnscaledTime > GiveUpSeconds)
        {
            Report($"gave up after {GiveUpSeconds:0} s without reaching the finish menu");
            return;
        }
        CountKnockOuts();
        float fill = meter.GasFill.FillAmount;
        Play(fill);
        lastFill = fill;
        gestures.Step();
    }

    void Play(float fill)
    {
        if (GameObject.Find("Finish Menu") is not null)
        {
            Report(null);
            return;
        }
        if (gestures.Busy) return;
        if ((Visible("Got It") ?? Visible("Continue")) is { } panelButton) TapWhenRead(panelButton);
        else if (!meter!.launched) RidePedal(fill);
        else if (gestures.Holding) gestures.Release();
        else RaceOn(fill);
    }

    /// <summary>Reads a panel for a moment, as a person would, then taps its button.</summary>
    void TapWhenRead(Button button)
    {
        if (readingSince < 0f) readingSince = Time.UnscaledTime;
        if (Time.UnscaledTime - readingSince < ReadingSeconds) return;
        readingSince = -1f;
        Tap(button);
    }

    static Button? Visible(string name) => GameObject.Find(name)?.GetComponent<Button>() is { Interactable: true } button ? button : null;

    void Tap(Button button) => gestures.Tap(button.RectTransform.ScreenRect.Center);

    // A racing car that stops moving without braking for the line has been hit by traffic.
    void CountKnockOuts()
    {
        bool now = car!.canControl && !car.move && car.isHandbrake;
        if (now && !knockedOut) knockOuts++;
        knockedOut = now;
    }

    /// <summary>Keeps the needle in the countdown's perfect zone by pressing and lifting the pedal.</summary>
    void RidePedal(float fill)
    {
        var pedal = starter!.UIContents.Length > 0 ? starter.UIContents[0].GetComponentInChildren<Button>() : null;
        if (pedal is null || !pedal.GameObject.ActiveInHierarchy) return;
        var zone = ShiftZones.Countdown;
        float low = zone.PerfectFrom + (zone.PerfectTo - zone.PerfectFrom) * 0.35f;
        float high = zone.PerfectFrom + (zone.PerfectTo - zone.PerfectFrom) * 0.6f;
        if (!gestures.Holding && fill < low) gestures.Hold(pedal.RectTransform.ScreenRect.Center);
        else if (gestures.Holding && fill > high) gestures.Release();
        // The pedal's rev as it appears can swallow a press made at once; a player who sees the needle stay
        // down lifts and presses again.
        else if (gestures.Holding && fill <= lastFill && fill < low) gestures.Release();
    }

    void RaceOn(float fill)
    {
        if (starter!.NosButton is { ActiveInHierarchy: true } nos && !nitroFired && (!Sloppy || meter!.gearsEnd))
        {
            nitroFired = true;
            if (nos.GetComponent<Button>() is { } nitro) Tap(nitro);
            return;
        }
        // A button locked after the last shift would swallow the tap.
        if (starter.GearButton?.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } shift && (WillStandInZone(fill) || StuckAtTheLimit(fill)))
        {
            Tap(shift);
            return;
        }
        if (car!.canChangeLane && !car.ChangingLane && (LaneAround() ?? LaneToPickup()) is int direction) SwipeLane(direction);
    }

    /// <summary>Whether the needle, still climbing, will be in the aimed zone when a tap made now lands.</summary>
    bool WillStandInZone(float fill)
    {
        float rise = fill - lastFill;
        if (rise <= 0f) return false;
        // The tap is seen next frame and clicks the one after, so the judgement reads the gauge a frame on; a
        // third of a frame's climb either side allows for the next frame running a little long or short.
        float judged = fill + rise;
        var race = ShiftZones.Race;
        return Sloppy
            ? race.ZoneOf(judged) == ShiftZones.Late && judged > race.PerfectTo + 0.01f
            : judged > race.PerfectFrom + 0.3f * rise && judged < race.PerfectTo - 0.3f * rise;
    }

    /// <summary>A needle that has climbed past the zone to the rev limit and stays there: a late shift beats none.</summary>
    bool StuckAtTheLimit(float fill) => fill >= RevLimitFill && fill <= lastFill;

    /// <summary>
    /// -1 or +1 when traffic stands in the lane ahead and a neighbouring lane is clear past it, the one clear the
    /// furthest when both are; null otherwise.
    /// </summary>
    int? LaneAround()
    {
        float lookAhead = MathF.Max(LookAheadLeast, car!.currentSpeed * LookAheadSeconds);
        if (NearestTraffic(0f, NearestDodge, lookAhead) is not { } ahead) return null;
        int? best = null;
        float bestClear = ahead + ClearBeyond;
        foreach (int direction in Sideways)
        {
            int lane = car.CurrentLane + direction;
            if (lane < 0 || lane >= car.LaneValues.Length) continue;
            float clear = NearestTraffic(car.LaneValues[lane] - car.LaneValues[car.CurrentLane], -ClearBehind, float.MaxValue) ?? float.MaxValue;
            if (clear < bestClear) continue;
            best = direction;
            bestClear = clear;
        }
        return best;
    }

    /// <summary>-1 or +1 towards a pickup ahead in a neighbouring lane that is clear of traffic up to it; null otherwise.</summary>
    int? LaneToPickup()
    {
        float lookAhead = MathF.Max(LookAheadLeast, car!.currentSpeed * LookAheadSeconds);
        GameObject.FindObjectsOfType(pickups);
        foreach (var pickup in pickups)
        {
            var local = car.Transform.InverseTransformPoint(pickup.Transform.Position);
            if (local.Z < NearestDodge * 3 || local.Z > lookAhead || MathF.Abs(local.X) < LaneHalfWidth) continue;
            int direction = MathF.Sign(local.X);
            int lane = car.CurrentLane + direction;
            if (lane < 0 || lane >= car.LaneValues.Length) continue;
            float across = car.LaneValues[lane] - car.LaneValues[car.CurrentLane];
            if (MathF.Abs(local.X - across) > LaneHalfWidth) continue;
            if (NearestTraffic(across, -ClearBehind, local.Z + ClearBeyond) is null) return direction;
        }
        return null;
    }

    /// <summary>How far ahead (negative: behind) the nearest traffic stands in the lane <paramref name="sideways"/> metres across, between the two distances.</summary>
    float? NearestTraffic(float sideways, float from, float to)
    {
        float? nearest = null;
        GameObject.FindObjectsOfType(traffic);
        foreach (var other in traffic)
        {
            var local = car!.Transform.InverseTransformPoint(other.Transform.Position);
            if (local.Z > from && local.Z < to && MathF.Abs(local.X - sideways) < LaneHalfWidth && (nearest is null || local.Z < nearest)) nearest = local.Z;
        }
        return nearest;
    }

    /// <summary>A finger drag across the open road, clear of every button.</summary>
    void SwipeLane(int direction)
    {
        var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.62f);
        if (EventSystem.Current.Raycast(from) is not null) return;
        gestures.Swipe(from, from + new Vector2(direction * Screen.Width * 0.3f, 0));
    }

    void Report(string? problem)
    {
        reported = true;
        if (problem is not null)
        {
            Console.WriteLine($"autoplay {PlayName}: {problem}");
            Application.Quit(NotFinished);
            return;
        }
        string status = PlayerPrefs.GetString(ProfileKeys.WinStatus);
        string time = PlayerPrefs.GetString(ProfileKeys.CurrentTime);
        int points = PlayerPrefs.GetInt(ProfileKeys.CurrentPoints);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay {PlayName}: {(status == "Win" ? "won" : "lost")} the race in {time} ({points} points, {meter!.currentGear - 1} shifts, {knockOuts} knock-outs by traffic; finish menu at {Time.UnscaledTime:0.0} s){SlipLine()}"));
        if (EndsRun) StartCoroutine(EndRun());
    }

    /// <summary>The player's slip, so a headless run shows how its time was made.</summary>
    string SlipLine()
    {
        if (car!.GetComponent<SlipRecorder>()?.Slip is not { } slip) return "";
        return $"; slip 60 ft {SlipFormat.Seconds(slip.SixtyFoot.Time)} s, 1/8 mile {SlipFormat.Seconds(slip.Eighth.Time)} s, " +
            $"1/4 mile {SlipFormat.Seconds(slip.Elapsed)} s at {SlipFormat.Speed(slip.Trap, mph: false)} km/h";
    }

    IEnumerator EndRun()
    {
        yield return new WaitForSecondsRealtime(LingerSeconds);
        Application.Quit(0);
    }
}
