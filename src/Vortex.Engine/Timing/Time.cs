namespace Vortex.Engine;

/// <summary>The runtime's clocks, as the current frame sees them.</summary>
public static class Time
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    static float timeScale = 1f;

    /// <summary>Scaled seconds of this frame, or of the physics step while one runs.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also inside physics steps.</summary>
    public static float FrameDeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the app started.</summary>
    public static float ScaledTime => (float)ScaledTimeAsDouble;
    public static double ScaledTimeAsDouble { get; private set; }
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;
    public static double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public static float TimeSinceLevelLoad => (float)(ScaledTimeAsDouble - levelLoadTime);
    static double levelLoadTime;

    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; private set; }

    /// <summary>0 freezes scaled waits and physics steps; unscaled time still runs.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = MathF.Max(0f, value);
    }

    internal static void Reset()
    {
        timeScale = 1f;
        FrameDeltaTime = UnscaledDeltaTime = 0f;
        ScaledTimeAsDouble = UnscaledTimeAsDouble = levelLoadTime = 0;
        FrameCount = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        FrameDeltaTime = unscaledSeconds * timeScale;
        UnscaledTimeAsDouble += unscaledSeconds;
        ScaledTimeAsDouble += FrameDeltaTime;
    }

    internal static void SetFixedStep(bool running) => InFixedStep = running;
    internal static void MarkLevelLoaded() => levelLoadTime = ScaledTimeAsDouble;
}
