using Vortex.Engine;

namespace Vortex.Game.Tests.Ladder;

/// <summary>
/// The real game booted headless into a scene on an in-memory profile, with a scripted pointer that taps
/// widgets through the UI ray cast. Write the profile through <see cref="Profile"/> before <see cref="Open"/>.
/// </summary>
sealed class MenuScenario : IDisposable
{
    public MenuScenario(PreferenceStore? profile = null) => Profile = profile ?? new MemoryPreferenceStore();

    public PreferenceStore Profile { get; }
    public ScriptedInput Pointer { get; } = new();
    public HeadlessHost Host { get; } = new();

    /// <summary>
    /// Boots into <paramref name="scene"/> and runs its first frame; the once-a-run event popup and timed-reward
    /// panel stay shut unless asked for.
    /// </summary>
    public MenuScenario Open(string scene = MenuScene.Name, bool eventPopup = false, bool rewardPanel = false, int? seed = null)
    {
        VortexGame.Boot(Host, new BootOptions { Store = Profile, Scene = scene, Seed = seed });
        Input.Install(Pointer);
        GameManager.ShowEvent = !eventPopup;
        if (GameObject.Find(RewardTimer.ObjectName)?.GetComponent<RewardTimer>() is { } rewards) rewards.MenuShown = !rewardPanel;
        Frame();
        return this;
    }

    public void Frame() => Host.Step(1f / 60f);

    public GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    public T Find<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}");

    /// <summary>Presses and lets go over the middle of a widget, as a finger would.</summary>
    public void Tap(string name)
    {
        var at = Find<RectTransform>(name).ScreenRect.Center;
        Pointer.PressPointer(at);
        Frame();
        Pointer.ReleasePointer();
        Frame();
    }

    /// <summary>Scenes that teammates build may not exist yet; a placeholder that only records its loading stands in.</summary>
    public static void EnsureScene(string name)
    {
        if (!SceneManager.IsRegistered(name)) SceneManager.Register(name, () => new GameObject(name + " Placeholder"));
    }

    public void Dispose()
    {
        Input.Install(null);
        VortexGame.Shutdown();
        GameTest.FreshLaunch();
    }
}
