/*
 * Sets up a headless host for tests that add their components by hand, with helpers to place them
 * and to let time pass. The host is created before FreshLaunch, and Dispose calls FreshLaunch
 * again so that the next test starts anew.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>A headless world on a fresh in-memory profile, for components placed by hand.</summary>
sealed class BareScene : IDisposable
{
    public BareScene()
    {
        Host = new HeadlessHost();
        GameTest.FreshLaunch();
    }

    public HeadlessHost Host { get; }

    public T Add<T>(string name = "Component") where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    public Label Label(string name = "Label") => new GameObject(name).AddComponent<Label>();

    public Image Fill(string name = "Fill") => new GameObject(name).AddComponent<Image>();

    public void Frame() => Host.Step(1f / 60f);

    public void Seconds(double seconds) => Host.RunFor(seconds);

    public void Dispose()
    {
        GameTest.FreshLaunch();
    }
}
