using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Benchmarks;

/// <summary>
/// Fifteen virtual seconds of a drag race in the real DragCity scene at 60 fps, from the countdown's launch, with
/// the traffic it releases and the scripted racer shifting: every gear, the strip and into the braking zone.
/// Virtual seconds per real second is 15 s divided by the mean; the goal is at least 2,000 on the physics fast
/// path. Each race needs its own freshly loaded scene, so an iteration is one race; the warm-up is long enough for
/// the JIT to settle on its final code, as it has in a game that has been running for a minute (see
/// <see cref="SettledJit"/>).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SettledJit))]
public class DragRaceBenchmarks
{
    /// <summary>
    /// The JIT only starts counting calls towards its optimised code after a quiet spell with nothing new to
    /// compile, and loading a scene before every race keeps breaking that spell: twenty warm-up races still ended
    /// on half-promoted code, each race a little faster than the one before. Counting from the start, the race's
    /// code reaches its final form within the warm-up, as a game that has been running for a minute has it.
    /// </summary>
    sealed class SettledJit : ManualConfig
    {
        public SettledJit() => AddJob(Job.Default
            .WithLaunchCount(1).WithWarmupCount(20).WithIterationCount(15).WithInvocationCount(1).WithUnrollFactor(1)
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
    }

    const double RaceSeconds = 15.0;

    /// <summary>A quarter mile: the first car and the last both cover it within the fifteen seconds.</summary>
    const float StripMetres = 402f;

    HeadlessHost host = null!;
    VX_DragCarController car = null!;
    Vector3 launchedAt;

    [Params(0, 17)]
    public int CarIndex;

    /// <summary>
    /// With traffic the launch releases it and the scripted racer, who never changes lane, throws the cars in its
    /// way; without, the road stays empty, as it was in this benchmark before the launch came from the countdown.
    /// </summary>
    [Params(true, false)]
    public bool Traffic;

    /// <summary>Off, every step is a plain world step: what the shortcuts save, and the plain solver's own pace.</summary>
    [Params(true, false)]
    public bool FastPath;

    [IterationSetup]
    public void LineUp()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
        // A returning player: the first race's tutorial, which stops the clock until it is dismissed, has been seen.
        PlayerPrefs.SetInt(ProfileKeys.ShowTut, 1);
        CarActivator.PlayerIndex = CarIndex;
        host = new HeadlessHost(seed: 1);
        Physics.FastPath = FastPath;
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        car = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        car.GameObject.AddComponent<DragAutoplay>();
        var meter = GameObject.FindObjectOfType<MeterScript>()!;
        var starter = Camera.Main!.GetComponent<VX_Starter>()!;

        // What the intro panel's continue button does: the intro rolls both cars in to the start line.
        GameObject.FindObjectOfType<RaceContinue>()!.OnClick();
        RunUntil(() => starter.UIContents.All(group => group.ActiveSelf), "the intro never put the HUD up");
        if (!Traffic) starter.trafficManager = null;
        // What the gas pedal's first press does: the countdown, which launches both cars and the traffic at zero.
        starter.StartCoroutine(nameof(VX_Starter.StartRace));
        RunUntil(() => meter.launched, "the countdown never launched the cars");
        launchedAt = car.Transform.Position;
    }

    void RunUntil(Func<bool> condition, string failure)
    {
        if (!host.RunUntil(condition, maxSeconds: 30.0)) throw new InvalidOperationException(failure);
    }

    [Benchmark]
    public float FifteenSecondRace()
    {
        host.RunFor(RaceSeconds, 60f);
        return car.currentSpeed;
    }

    /// <summary>A figure for a race that did not run would be worthless: the car must have covered the strip.</summary>
    [IterationCleanup]
    public void CheckTheCarRanTheStrip()
    {
        float covered = Vector3.Distance(launchedAt, car.Transform.Position);
        if (covered < StripMetres)
            throw new InvalidOperationException($"car {CarIndex} covered only {covered:F0} m of the {StripMetres} m strip");
    }
}
