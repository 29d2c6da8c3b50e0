using Vortex.Engine;

namespace Vortex.Game.Tests.Start;

/// <summary>
/// The real DragCity scene on the headless host with a scripted pointer, for the start sequence, the finish
/// and the pickups. Buttons are pressed where they are drawn, through the UI ray cast, as a player would.
/// </summary>
sealed class StagedRace
{
    public const float Fps = 60f;

    /// <param name="afterTheIntro">Begin where the intro ends; otherwise on the intro panel with the cars in the side street.</param>
    public StagedRace(bool afterTheIntro = true, int seed = 1)
    {
        Host = new HeadlessHost(seed);
        Input.Install(Pointer);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        if (afterTheIntro) AfterTheIntro.Stage();
        Starter = Camera.Main!.GetComponent<VX_Starter>()!;
        Car = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        Meter = GameObject.FindObjectOfType<MeterScript>()!;
        Finish = GameObject.FindObjectOfType<VX_FinishLine>()!;
        Opponent = GameObject.FindWithTag("Enemy")!.GetComponent<VX_DragAIController>()!;
        Step();
    }

    public HeadlessHost Host { get; }
    public ScriptedInput Pointer { get; } = new();
    public VX_Starter Starter { get; }
    public VX_DragCarController Car { get; }
    public MeterScript Meter { get; }
    public VX_FinishLine Finish { get; }
    public VX_DragAIController Opponent { get; }

    /// <summary>Seconds of the level's scaled clock.</summary>
    public static double Now => Time.TimeSinceLevelLoad;

    public void Step() => Host.Step(1f / Fps);

    public void RunFor(double seconds) => Host.RunFor(seconds, Fps);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds, Fps);

    /// <summary>Taps the button on the named object in the middle of where it is drawn: down one frame, up the next.</summary>
    public void Tap(string buttonObject)
    {
        var button = GameObject.Find(buttonObject)?.GetComponent<Button>();
        Assert.True(button is not null, $"no button '{buttonObject}' on screen");
        var at = button.RectTransform.ScreenRect.Center;
        Assert.Same(button.GameObject, EventSystem.Current.Raycast(at)?.GetComponentInParent<Button>()?.GameObject);
        Pointer.PressPointer(at);
        Step();
        Pointer.ReleasePointer();
        Step();
    }

    /// <summary>The intro panel's continue button.</summary>
    public void Continue() => Tap("Continue");

    /// <summary>What the gas pedal's first press does to the start sequence.</summary>
    public void PressPedalFirstTime() => Starter.StartCoroutine("StartRace");

    public static GameObject? Shown(string name) => GameObject.Find(name);
}
