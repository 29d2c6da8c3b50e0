using System.Collections;
using System.Globalization;
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// A scripted player for one step of the drag ladder, through the screens as a person goes: past the splash
/// (filling in the profile screen on a first run) unless it starts in the menu, the current mission in the
/// menu, the race itself with a perfect-shift racer, the result screen's continue, and back in the menu it
/// reports the mission and how the wallet and the frontier moved. The run ends with 0 only for a won race
/// that got back to the menu.
/// </summary>
public class LadderAutoplay : Behaviour
{
    public const string PlayName = "ladder";
    const int Failed = 1;
    const string DriverName = "Ladder Bot";
    /// <summary>The close button of the timed reward's panel, which opens by itself on the run's first menu visit.</summary>
    const string RewardsClose = "Rewards Close";

    /// <summary>Real seconds after which the run is given up as failed.</summary>
    public float GiveUpSeconds = 400f;
    /// <summary>Real seconds the result screen stays up, to see the credits count and the rank bar fill.</summary>
    public float ResultSeconds = 2.5f;

    readonly ScriptedInput input = new();
    ScriptedGestures gestures = null!;
    IInputSource? ownInput;
    bool done;

    protected override void Awake()
    {
        gestures = new ScriptedGestures(input);
        ownInput = Input.Source;
        Application.ExitCode = Failed;
    }

    protected override void Start()
    {
        StartCoroutine(Play());
        StartCoroutine(LeaveTheAdsToTheUser());
    }

    /// <summary>
    /// A first run's consent question is answered no; an advert that still comes up (consent given on an earlier
    /// run) is left to whoever sits at the window: the run hands them the pointer until it has been closed.
    /// </summary>
    IEnumerator LeaveTheAdsToTheUser()
    {
        while (!done)
        {
            if (AdPlatform.Current.ConsentFormShowing) yield return TapAndWait("Consent Decline");
            if (AdPlatform.Current.Showing is not null)
            {
                var scripted = Input.Source;
                Input.Install(ownInput);
                yield return new WaitWhile(() => AdPlatform.Current.Showing is not null);
                // Unless the run has already taken the pointer back for its next tap.
                if (Input.Source == ownInput) Input.Install(scripted);
            }
            yield return null;
        }
    }

    protected override void LateUpdate()
    {
        if (!done && Time.UnscaledTime > GiveUpSeconds) End($"gave up after {GiveUpSeconds:0} s in the scene {SceneManager.ActiveSceneName}", Failed);
        gestures.Step();
    }

    IEnumerator Escape()
    {
        input.Press(KeyCode.Escape);
        yield return null;
        input.Release(KeyCode.Escape);
        yield return null;
    }

    IEnumerator Play()
    {
        Input.Install(input);
        yield return new WaitUntil(() => InTheMenu || Visible("Start") is not null || Visible("Save") is not null);
        if (Visible("Save") is not null) yield return FillTheProfile();
        if (!InTheMenu) yield return TapAndWait("Start");
        yield return new WaitUntil(() => InTheMenu);
        yield return null;
        if (Visible(RewardsClose) is not null) yield return TapAndWait(RewardsClose);
        // The notice's own button would start its race; Escape only closes it.
        if (Visible("Close Button") is not null) yield return Escape();
        if (Visible("Drag Career") is not null) yield return OpenTheCareer();
        if (GameManager.MissionName is null) yield return ReplayTheLast();

        int frontier = PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission), credits = PlayerPrefs.GetInt(ProfileKeys.Credits);
        int mission = GameManager.MissionIndex;
        var entry = DragLadder.Shared[mission];
        Say($"mission {mission + 1} of {DragLadder.Shared.Count}, {entry.Title} (tier {entry.Tier}, rival PR {entry.RequiredPR}, pays {entry.Reward}); credits {credits}, frontier {frontier}");
        if (Visible("Play Button")?.GetComponent<Button>() is not { Interactable: true })
        {
            int car = PlayerPrefs.GetInt(ProfileKeys.SelectedIndex);
            End($"the selected car is tier {PlayerPrefs.GetInt(ProfileKeys.Tier(car))}; this race needs tier {entry.Tier}", Failed);
            yield break;
        }
        yield return TapAndWait("Play Button");

        yield return new WaitUntil(() => SceneManager.ActiveSceneName == entry.Scene);
        var racer = new GameObject("Autoplay").AddComponent<AutoplayRacer>();
        racer.PlayName = PlayName;
        racer.EndsRun = false;
        yield return new WaitUntil(() => GameObject.Find("Finish Menu") is not null);
        bool won = PlayerPrefs.GetString(ProfileKeys.WinStatus) == ProfileValues.Win;
        yield return new WaitForSecondsRealtime(ResultSeconds);
        yield return new WaitWhile(() => AdPlatform.Current.Showing is not null);
        Input.Install(input);
        yield return TapAndWait("Results Continue");

        yield return new WaitUntil(() => InTheMenu);
        int creditsAfter = PlayerPrefs.GetInt(ProfileKeys.Credits), frontierAfter = PlayerPrefs.GetInt(ProfileKeys.DragCurrentMission);
        End($"{(won ? "won" : "lost")} {entry.Title}; credits {credits} -> {creditsAfter}, frontier {frontier} -> {frontierAfter}; back in the menu", won ? 0 : Failed);
    }

    static bool InTheMenu => SceneManager.ActiveSceneName == MenuScene.Name && (Visible("Play Button") ?? Visible("Drag Career")) is not null;

    /// <summary>A launch opens on the hub; the ladder is its first entry. Both screens slide, so each is let arrive first.</summary>
    IEnumerator OpenTheCareer()
    {
        yield return new WaitForSecondsRealtime(PanelSlide.Seconds);
        yield return TapAndWait("Drag Career");
        yield return new WaitUntil(() => Visible("Play Button") is not null);
        yield return new WaitForSecondsRealtime(PanelSlide.Seconds);
    }

    IEnumerator FillTheProfile()
    {
        yield return TapAndWait("Name");
        input.Type(DriverName);
        yield return null;
        yield return TapAndWait("Save");
        yield return new WaitUntil(() => Visible("Start") is not null);
    }

    /// <summary>A finished ladder has no current mission; the last race is on the last page, a step back from the first.</summary>
    IEnumerator ReplayTheLast()
    {
        yield return TapAndWait("Previous Chapter");
        yield return TapAndWait("Mission " + Plain.Number(DragLadder.Shared.Count));
    }

    IEnumerator TapAndWait(string name)
    {
        yield return new WaitUntil(() => Visible(name) is not null && AdPlatform.Current.Showing is null);
        gestures.Tap(Visible(name)!.ScreenRect.Center);
        yield return new WaitWhile(() => gestures.Busy);
        yield return null;
    }

    /// <summary>The widget of that name on screen, whatever takes its taps: a button, a field.</summary>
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
