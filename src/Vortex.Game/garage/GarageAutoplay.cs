using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A scripted visit to the garage, on a fixed timetable of seconds since launch so a screenshot time picks a
/// moment: from the menu into the garage, a step to the next car, which it buys, a rim fitted and a spray on
/// the mods screen, a look at the upgrade screen and the orbit view, then back to the menu and into the drag
/// race, where it reports what the player's car wears. It times the garage's opening and the frames of the
/// menu and the garage standing idle.
/// </summary>
public class GarageAutoplay : Behaviour
{
    public const string PlayName = "garage";
    const int Failed = 1;

    /// <summary>When each moment of the visit is on screen, in seconds since launch: screenshots are taken there.</summary>
    public static class Moments
    {
        public const float Garage = 9.5f, Mods = 14f, Upgrade = 16.2f, Orbit = 18.5f, Race = 26f;
    }

    readonly ScriptedInput input = new();
    readonly List<float> menuFrames = [], garageFrames = [];
    ScriptedGestures gestures = null!;
    List<float>? recording;
    Stopwatch? opening;
    bool done;

    protected override void Awake()
    {
        gestures = new ScriptedGestures(input);
        Application.ExitCode = Failed;
    }

    protected override void Start() => StartCoroutine(Play());

    protected override void LateUpdate()
    {
        recording?.Add(Time.UnscaledDeltaTime * 1000f);
        if (opening is { IsRunning: true } && SceneManager.ActiveSceneName == GarageScene.Name)
        {
            opening.Stop();
            Say($"the garage's first frame came {opening.Elapsed.TotalMilliseconds:0} ms after the tap on its button");
        }
        gestures.Step();
    }

    IEnumerator Play()
    {
        Input.Install(input);
        yield return At(1f);
        if (AdPlatform.Current.ConsentFormShowing) Tap("Consent Decline");
        // The timed reward's panel opens by itself on a run's first visit to the menu.
        if (Visible("Rewards Close") is not null) Tap("Rewards Close");
        // The notice's own button would start its race; Escape only closes it.
        if (Visible("Close Button") is not null)
        {
            input.Press(KeyCode.Escape);
            yield return null;
            input.Release(KeyCode.Escape);
        }
        yield return At(1.5f);
        recording = menuFrames;
        yield return At(4.5f);
        recording = null;
        opening = Stopwatch.StartNew();
        if (!Tap("Garage Button")) yield break;
        yield return At(5.5f);
        if (Visible("Take A Look") is not null)
        {
            Tap("Take A Look");
            yield return At(6.5f);
            Tap("Enter Garage");
        }
        yield return At(7f);
        recording = garageFrames;
        yield return At(10f);
        recording = null;

        int credits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        if (!Tap("Next Car")) yield break;
        yield return At(10.5f);
        var shown = ShownCar.Of([.. GameObject.FindObjectsOfType<CarLocked>().Select(c => c.GameObject)]);
        string bought = shown?.CarName ?? "";
        if (!Tap("Buy Car")) yield break;
        yield return At(11f);
        if (!Tap("Yes")) yield break;
        yield return At(11.5f);
        if (!Tap("Customize")) yield break;
        yield return At(12.2f);
        if (!Tap("Rim 2")) yield break;
        yield return At(12.7f);
        if (!Tap("Buy Part")) yield break;
        yield return At(13.2f);
        if (!Tap("Spray")) yield break;
        yield return At(14.5f);
        if (!Tap("Mods Back")) yield break;
        yield return At(15f);
        if (!Tap("Upgrade")) yield break;
        yield return At(16.5f);
        if (!Tap("Upgrade Back")) yield break;
        yield return At(17f);
        if (!Tap("View")) yield break;
        yield return At(17.4f);
        gestures.Swipe(new Vector2(Screen.Width * 0.7f, Screen.Height * 0.5f), new Vector2(Screen.Width * 0.35f, Screen.Height * 0.55f), frames: 20);
        yield return At(19f);
        if (!Tap("Exit View")) yield break;
        Say($"bought {bought} and its second rim: credits {credits} -> {PlayerPrefs.GetInt(ProfileKeys.Credits)}, "
            + $"selected car {PlayerPrefs.GetInt(ProfileKeys.SelectedIndex)}, rim {PlayerPrefs.GetInt(ProfileKeys.SelectedPart(bought, CarPart.Rim))}, "
            + $"paint {PlayerPrefs.GetInt(ProfileKeys.Color(bought))}");
        Say("menu frame time " + Figures(menuFrames) + "; garage frame time " + Figures(garageFrames));

        yield return At(19.5f);
        if (!Tap("Back")) yield break;
        yield return At(21f);
        if (!Tap("Play Button")) yield break;
        yield return At(25f);
        ReportRaceCar(bought);
        yield return At(Moments.Race + 0.5f);
        End("done", 0);
    }

    void ReportRaceCar(string bought)
    {
        var car = GameObject.FindWithTag("Player")?.GetComponent<GetColor>();
        if (car is null)
        {
            End($"no dressed player car in the scene {SceneManager.ActiveSceneName}", Failed);
            return;
        }
        int rim = Array.FindIndex(car.FL_Rims, r => r.ActiveSelf);
        int paint = Array.IndexOf(car.Colors, car.Body!.Color);
        Say($"race car {car.CarName}: rim {rim} on every wheel {car.BL_Rims[rim].ActiveSelf && car.BR_Rims[rim].ActiveSelf && car.FR_Rims[rim].ActiveSelf}, paint {paint}"
            + (car.CarName == bought ? "" : $" (not the car bought, {bought})"));
    }

    static string Figures(List<float> frames)
    {
        if (frames.Count == 0) return "not measured";
        var sorted = frames.Order().ToArray();
        float Percentile(double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture, $"p50 {Percentile(0.5):0.00} ms, p95 {Percentile(0.95):0.00} ms over {sorted.Length} frames");
    }

    static WaitUntil At(float seconds) => new(() => Time.UnscaledTime >= seconds);

    bool Tap(string name)
    {
        var widget = Visible(name);
        if (widget is null)
        {
            End($"no {name} on screen in the scene {SceneManager.ActiveSceneName}", Failed);
            return false;
        }
        gestures.Tap(widget.ScreenRect.Center);
        return true;
    }

    static RectTransform? Visible(string name) => GameObject.Find(name)?.GetComponent<RectTransform>();

    void End(string outcome, int exitCode)
    {
        if (done) return;
        done = true;
        Say(outcome);
        Application.Quit(exitCode);
    }

    static void Say(string line) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay {PlayName}: {line}"));
}
