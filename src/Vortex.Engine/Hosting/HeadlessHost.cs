namespace Vortex.Engine;

/// <summary>Runs the game with no window on a virtual clock; deterministic under a seed.</summary>
public sealed class HeadlessHost : IHost
{
    public HeadlessHost(int seed = 1)
    {
        Runtime = Runtime.Reset();
        Application.Reset();
        GameRandom.Seed(seed);
        Runtime.ThrowOnFault = true;
    }

    public Runtime Runtime { get; }

    /// <summary>Frames per second used by <see cref="Run"/>.</summary>
    public float FramesPerSecond { get; set; } = 60f;

    /// <summary>One frame of <paramref name="frameSeconds"/> unscaled seconds.</summary>
    public void Step(float frameSeconds) => Runtime.Frame(frameSeconds);

    /// <summary>Frames at <paramref name="fps"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(double seconds, float fps = 60f)
    {
        int frames = (int)Math.Round(seconds * fps);
        float dt = 1f / fps;
        for (int i = 0; i < frames && !Application.QuitRequested; i++) Runtime.Frame(dt);
    }

    /// <summary>Frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, float fps = 60f)
    {
        float dt = 1f / fps;
        int frames = (int)Math.Ceiling(maxSeconds * fps);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(dt);
        }
        return condition();
    }

    public void Run(double? seconds)
    {
        if (seconds is null)
            while (!Application.QuitRequested) Runtime.Frame(1f / FramesPerSecond);
        else RunFor(seconds.Value, FramesPerSecond);
    }
}
