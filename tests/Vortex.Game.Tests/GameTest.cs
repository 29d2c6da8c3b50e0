using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>
/// The base of the game's scenario tests: each test starts as a fresh launch, on an empty in-memory profile with
/// the game's shared state at its launch values, and puts the input, the time scale and that state back when it
/// ends, so no test leaks into the next.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected GameTest() => FreshLaunch();

    public virtual void Dispose()
    {
        Input.Install(null);
        Time.TimeScale = 1f;
        FreshLaunch();
        GC.SuppressFinalize(this);
    }

    /// <summary>An empty profile and the launch values; for the fixtures that are not tests themselves.</summary>
    internal static void FreshLaunch()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }
}
