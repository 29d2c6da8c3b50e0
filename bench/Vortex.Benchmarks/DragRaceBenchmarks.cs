using BenchmarkDotNet.Attributes;
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Benchmarks;

/// <summary>
/// Fifteen virtual seconds of a drag race in the real DragCity scene at 60 fps, the scripted racer
/// shifting: launch, every gear, the strip and into the braking zone. Virtual seconds per real second
/// is 15 s divided by the mean; the goal is at least 2,000.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class DragRaceBenchmarks
{
    const double RaceSeconds = 15.0;

    HeadlessHost host = null!;
    VX_DragCarController car = null!;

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
    }

    [Benchmark]
    public float FifteenSecondRace()
    {
        host.RunFor(RaceSeconds, 60f);
        return car.currentSpeed;
    }
}
