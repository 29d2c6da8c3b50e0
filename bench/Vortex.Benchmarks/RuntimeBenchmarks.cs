/*
 * Times one host frame over 1,000 objects that only count frames and 100 that each keep an endless
 * coroutine running. Setup runs one second first, so the coroutines are started and counted before
 * Frame is measured.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Vortex.Engine;

namespace Vortex.Benchmarks;

/// <summary>One frame of a busy scene: many components that only update and a hundred running timed tasks.</summary>
[MemoryDiagnoser]
public class RuntimeBenchmarks
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 1);
        for (int i = 0; i < 1_000; i++) new GameObject($"Idle {i}").AddComponent<Idle>();
        // Even numbers resume every frame and odd ones wait 0.05 s, fifty of each. The flag is set
        // after AddComponent returns, so this relies on Start running later.
        for (int i = 0; i < 100; i++) new GameObject($"Busy {i}").AddComponent<Busy>().EveryFrame = i % 2 == 0;
        host.RunFor(1);
        if (host.Runtime.Tasks.RunningCount != 100) throw new InvalidOperationException("the tasks did not start");
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);

    sealed class Idle : Behaviour
    {
        int frames;
        protected override void Update() => frames++;
    }

    sealed class Busy : Behaviour
    {
        /// <summary>
        /// One shared instance, so the waiting loops create no new object per yield.
        /// </summary>
        static readonly WaitForSeconds shortWait = new(0.05f);
        public bool EveryFrame;

        protected override void Start() => StartCoroutine(EveryFrame ? Frames() : Waits());

        static IEnumerator Frames()
        {
            while (true) yield return null;
        }

        static IEnumerator Waits()
        {
            while (true) yield return shortWait;
        }
    }
}
