/*
 * Times spline sampling, nearest-point projection and a frame with one follower, with an empty
 * frame as the baseline. BuildRoad makes the closed road for three of the benchmarks; the follower
 * benchmark has its own setup, which calls BuildRoad and adds a car, so the other frames never
 * carry its cost.
 */
using BenchmarkDotNet.Attributes;
using Vortex.Engine;

namespace Vortex.Benchmarks;

/// <summary>
/// What a car on a road spline costs: sampling the curve, finding the nearest point, and a whole
/// frame that moves one follower, against an empty frame.
/// </summary>
[MemoryDiagnoser]
public class SplineBenchmarks
{
    const int RoadPoints = 50;
    const float FrameSeconds = 1f / 60f;

    HeadlessHost host = null!;
    Spline road = null!;
    double percent;

    [GlobalSetup(Targets = [nameof(EmptyFrame), nameof(Evaluate), nameof(Project)])]
    public void BuildRoad()
    {
        host = new HeadlessHost();
        road = new GameObject("Road").AddComponent<Spline>();
        for (int i = 0; i < RoadPoints; i++)
            road.Points.Add(new Vector3(MathF.Sin(i * 0.4f) * 30f, MathF.Sin(i * 0.15f) * 4f, i * 25f));
        road.Closed = true;
        road.Rebuild();
    }

    [GlobalSetup(Target = nameof(FrameWithOneFollower))]
    public void BuildRoadWithCar()
    {
        BuildRoad();
        var car = new GameObject("Car").AddComponent<SplineFollower>();
        car.Spline = road;
        car.FollowSpeed = 40f;
        car.MotionOffset = new Vector2(1.5f, 0f);
        // Takes the follower's first frame outside the measurement.
        host.Step(FrameSeconds);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => host.Step(FrameSeconds);

    [Benchmark]
    public void FrameWithOneFollower() => host.Step(FrameSeconds);

    [Benchmark]
    public SplineSample Evaluate()
    {
        // Moves the sample point on each call and wraps it to stay below 1: 0.99 becomes 1.0037,
        // then 0.0037.
        percent += 0.0137;
        if (percent >= 1) percent -= 1;
        return road.Evaluate(percent);
    }

    [Benchmark]
    public double Project() => road.Project(new Vector3(12f, 1f, 600f));
}
