using BenchmarkDotNet.Attributes;
using Vortex.Engine;

namespace Vortex.Benchmarks;

/// <summary>What particle effects cost the frame on the CPU: a busy scene of smoke and sparks stepped one frame at a time.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    HeadlessHost host = null!;

    [Params(4, 16)]
    public int Systems;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        host.Runtime.Build(() =>
        {
            for (int i = 0; i < Systems; i++)
            {
                var o = new GameObject($"Smoke {i}");
                o.Transform.Position = new Vector3(i * 2, 0, 0);
                var smoke = o.AddComponent<ParticleSystem>();
                smoke.RateOverTime = 120;
                smoke.StartLifetime = 3;
                smoke.Gravity = new Vector3(0, 0.5f, 0);
                smoke.Drag = 0.5f;
                var wheel = new GameObject($"Skid {i}");
                wheel.AddComponent<TrailRenderer>();
            }
        });
        // Fill the systems to their steady particle count.
        host.RunFor(4);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
