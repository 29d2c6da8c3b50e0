using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Benchmarks;

/// <summary>
/// A whole two-lap circuit race on the headless host at 60 fps: the player's car driven on the keys by the
/// circuit autoplay, the opponent by its racing-line driver, from the countdown to the player's finish. An
/// iteration is one race on a freshly loaded track; the race's length in virtual seconds, printed once per
/// track, divided by the mean is the real-time factor. The warm-up lets the JIT settle as in the drag race
/// benchmark.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SettledJit))]
public class CircuitRaceBenchmarks
{
    sealed class SettledJit : ManualConfig
    {
        public SettledJit() => AddJob(Job.Default
            .WithLaunchCount(1).WithWarmupCount(8).WithIterationCount(10).WithInvocationCount(1).WithUnrollFactor(1)
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
    }

    HeadlessHost host = null!;
    RacerProgress player = null!;
    TextWriter console = null!;

    [Params("Track1", "Track3")]
    public string Track = "";

    [IterationSetup]
    public void LineUp()
    {
        console = Console.Out;
        Console.SetOut(TextWriter.Null);
        host = new HeadlessHost(seed: 1);
        VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Scene = Track, Autoplay = CircuitAutoplay.PlayName, Seed = 1 });
        player = GameObject.FindWithTag("Player")!.GetComponent<RacerProgress>()!;
    }

    [Benchmark]
    public double TwoLaps()
    {
        double start = Time.ScaledTimeAsDouble;
        if (!host.RunUntil(() => player.finished, maxSeconds: 400)) throw new InvalidOperationException("the race never finished");
        return Time.ScaledTimeAsDouble - start;
    }

    [IterationCleanup]
    public void Report()
    {
        Console.SetOut(console);
        Input.Install(null);
        Console.WriteLine($"// {Track}: race {Time.ScaledTimeAsDouble:0.0} virtual seconds, laps {string.Join(", ", player.lapTimes.Select(t => t.ToString("0.00")))}");
    }
}
