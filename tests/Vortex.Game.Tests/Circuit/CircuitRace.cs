using Vortex.Engine;

namespace Vortex.Game.Tests.Circuit;

/// <summary>A real circuit scene on the headless host at 50 frames a second, on a fresh profile.</summary>
sealed class CircuitRace : IDisposable
{
    public const int Fps = 50;

    /// <summary>Loaded and run through the intro and countdown, unless <paramref name="released"/> is false.</summary>
    public CircuitRace(string track, int seed = 1, bool released = true, bool instructionsSeen = true)
    {
        Host = new HeadlessHost(seed);
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
        if (instructionsSeen) PlayerPrefs.SetString(ProfileKeys.InfoShown, "Done");
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(track);
        Player = GameObject.FindWithTag("Player")!.GetComponent<RaceCarController>()!;
        Opponent = GameObject.FindWithTag("Enemy")!.GetComponent<RaceCarController>()!;
        Tracker = GameObject.FindObjectOfType<RacePositionTracker>()!;
        CentreLine = GameObject.Find("Centre Line")!.GetComponent<Spline>()!;
        Layout = TrackLayout.Load(track);
        if (released) Seconds(IntroSeconds);
    }

    /// <summary>The two intro shots and the four seconds of countdown.</summary>
    public const double IntroSeconds = 3 + 2.5 + 4 + 0.1;

    public HeadlessHost Host { get; }
    public RaceCarController Player { get; }
    public RaceCarController Opponent { get; }
    public RacePositionTracker Tracker { get; }
    public Spline CentreLine { get; }
    public TrackLayout Layout { get; }

    /// <summary>Metres from the centre line to the barriers' inner face.</summary>
    public float BarrierOffset => TrackBuilder.BarrierOffset(Layout);

    /// <summary>How far, on the ground, the car stands from the centre line.</summary>
    public float OffCentre(RaceCarController car)
    {
        var on = CentreLine.Evaluate(CentreLine.Project(car.Transform.Position)).Position;
        return Vector3.Distance(on with { Y = 0f }, car.Transform.Position with { Y = 0f });
    }

    public void Seconds(double seconds) => Host.RunFor(seconds, Fps);

    public void Dispose()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
    }
}
