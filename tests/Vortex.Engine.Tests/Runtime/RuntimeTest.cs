using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

/// <summary>Each test starts on a fresh runtime, clock, log and journal, as a new run of the game would.</summary>
public abstract class RuntimeTest
{
    protected RuntimeTest()
    {
        Host = new HeadlessHost(seed: 1);
        Log.Clear();
        Probe.Journal.Clear();
    }

    protected HeadlessHost Host { get; }

    protected static List<string> Journal => Probe.Journal;

    /// <summary>A live, active object carrying one probe.</summary>
    protected static Probe NewProbe(string name) => new GameObject(name).AddComponent<Probe>();

    /// <summary>Frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    protected void Run(double seconds, float fps = 60f) => Host.RunFor(seconds, fps);

    /// <summary>Journal entries of one kind of callback, in order.</summary>
    protected static List<string> Entries(string callback) =>
        Journal.Where(e => e.EndsWith("." + callback, StringComparison.Ordinal)).ToList();
}
