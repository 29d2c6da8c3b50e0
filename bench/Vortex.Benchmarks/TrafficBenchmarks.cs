using BenchmarkDotNet.Attributes;
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Benchmarks;

/// <summary>
/// What the road's traffic adds to a frame of the real DragCity scene: the frame with the traffic still
/// hidden, against the frame once the launch has released it (ordinary traffic, or the police cars
/// watching for the player).
/// </summary>
[MemoryDiagnoser]
public class TrafficBenchmarks
{
    const float FrameSeconds = 1f / 60f;

    HeadlessHost host = null!;

    [Params(false, true)]
    public bool Police;

    void LoadDragCity()
    {
        PlayerPrefs.Store = new MemoryPreferenceStore();
        GameState.ResetToLaunchDefaults();
        GameManager.isCop = Police;
        host = new HeadlessHost(seed: 1);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(DragCityScene.Name);
        host.Step(FrameSeconds);
    }

    [GlobalSetup(Target = nameof(FrameBeforeTheLaunch))]
    public void HiddenTraffic() => LoadDragCity();

    [GlobalSetup(Target = nameof(FrameWithTrafficDriving))]
    public void ReleasedTraffic()
    {
        LoadDragCity();
        GameObject.FindObjectOfType<TrafficManager>()!.AddTraffic();
        host.Step(FrameSeconds);
    }

    [Benchmark(Baseline = true)]
    public void FrameBeforeTheLaunch() => host.Step(FrameSeconds);

    [Benchmark]
    public void FrameWithTrafficDriving() => host.Step(FrameSeconds);
}
