using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>
/// One launch on the headless host with a fresh profile in memory and a scripted pointer; screen pixels and
/// canvas units agree at the headless 1280×720.
/// </summary>
sealed class ShellRun : IDisposable
{
    public const float Fps = 60f;

    /// <summary>A scene of the tests' own, standing in for wherever a load leads.</summary>
    public const string Target = "Shell Test Target";

    public ShellRun(bool savedProfile = false)
    {
        PlayerPrefs.Store = Store;
        GameState.ResetToLaunchDefaults();
        if (savedProfile) PlayerPrefs.SetString(ProfileKeys.DataSavedNew, "Yes");
        Host = new HeadlessHost();
        Input.Install(Pointer);
        GameScenes.RegisterAll();
        SceneManager.Register(Target, () => new GameObject("Target Marker"));
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; } = new();
    public ScriptedInput Pointer { get; } = new();

    /// <summary>Opens <paramref name="scene"/>, the timed reward's first-visit panel left shut as a returning player has it.</summary>
    public void Open(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        if (GameObject.Find(RewardTimer.ObjectName)?.GetComponent<RewardTimer>() is { } rewards) rewards.MenuShown = true;
    }

    public void Frame() => Host.Step(1f / Fps);

    public void RunFor(double seconds) => Host.RunFor(seconds, Fps);

    /// <summary>Runs until <paramref name="scene"/> is the active scene; false if it is not within a second.</summary>
    public bool ReachScene(string scene) => Host.RunUntil(() => SceneManager.ActiveSceneName == scene, 1.0, Fps);

    /// <summary>Presses and releases the pointer on the middle of <paramref name="target"/>, as a finger would.</summary>
    public void Tap(GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        Pointer.PressPointer(at);
        Frame();
        Pointer.ReleasePointer();
        Frame();
    }

    public void Type(string text)
    {
        Pointer.Type(text);
        Frame();
    }

    public void Dispose()
    {
        Input.Install(null);
        GameTest.FreshLaunch();
    }
}
