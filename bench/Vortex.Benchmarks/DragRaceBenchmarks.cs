using BenchmarkDotNet.Attributes;
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Benchmarks;

/// <summary>
/// Fifteen virtual seconds of a drag race in the real DragCity scene at 60 fps, the scripted racer
/// shifting: launch, every gear, the strip and into the braking zone. Virtual seconds per real second
/// is 15 s divided by the mean; the goal is at least 2,000. Each race needs its own freshly loaded scene, so an
/// iteration is one race; the warm-up is long enough for the JIT to settle on its final code, as it has in a
/// game that has been running for a minute.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 20, iterationCount: 15, invocationCount: 1)]
public class DragRaceBenchmarks
{
    const double RaceSeconds = 15.0;

    /// <summary>A quarter mile: the first car and the last both cover it within the fifteen seconds.</summary>
    const float StripMetres = 402f;

    HeadlessHost host = null!;
    VX_DragCarController car = null!;
    Vector3 launchedAt;

    [Params(0, 17)]
    public int CarIndex;

    [IterationSetup]
    public void LineUp()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
        CarActivator.PlayerIndex = CarIndex;
        host = new HeadlessHost(seed: 1);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        car = GameObject.FindWithTag("Player")!.GetComponent<VX_DragCarController>()!;
        car.GameObject.AddComponent<DragAutoplay>();
        host.RunFor(4.0);
        GameObject.FindObjectOfType<MeterScript>()!.GameObject.SendMessage("StarterLaunched");
        car.GameObject.SendMessage("EnableControls");
        launchedAt = car.Transform.Position;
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
