/*
 * Collects one sample per frame and turns them into a text report at the end. Record drops the
 * warm-up, stores per-frame values for percentiles and worst cases, and keeps running sums for the
 * figures shown only as averages. Report sorts copies, so the recorded order stays intact.
 */
using System.Globalization;

namespace Vortex.Engine.Raylib;

/// <summary>
/// Frame times, physics-step times, lit surface draws and managed allocations per frame for --bench. The first second
/// is warm-up (uploads, JIT, first scene) and is left out.
/// </summary>
internal sealed class FrameStatistics(int capacity = 200_000)
{
    const double WarmUpSeconds = 1.0;

    /// <summary>
    /// Allocated in full up front, so recording a frame allocates nothing that would disturb the
    /// allocation figures.
    /// </summary>
    readonly double[] frameMs = new double[capacity];
    readonly double[] stepMs = new double[capacity];
    readonly long[] allocated = new long[capacity];
    /// <summary>
    /// Frames without a physics step add no step time, so stepCount can be lower than count.
    /// </summary>
    int count, stepCount;
    double elapsed, drawMs, presentMs;
    long draws, triangles;

    public void Record(in FrameSample sample)
    {
        elapsed += sample.FrameSeconds;
        // The frame that brings the total to one second is already kept. Once the arrays are full,
        // later frames are left out of the sums too, so the averages still match count.
        if (elapsed < WarmUpSeconds || count == capacity) return;
        frameMs[count] = sample.FrameSeconds * 1000;
        allocated[count] = sample.AllocatedBytes;
        drawMs += sample.DrawSeconds * 1000;
        presentMs += sample.PresentSeconds * 1000;
        draws += sample.Draws;
        triangles += sample.Triangles;
        count++;
        // Stores the mean per step: 6 ms over 3 steps is recorded as 2 ms.
        if (sample.Steps > 0 && stepCount < capacity) stepMs[stepCount++] = sample.StepSeconds * 1000 / sample.Steps;
    }

    public string Report()
    {
        var inv = CultureInfo.InvariantCulture;
        // Guards the divisions by count and the frames[^1] lookup below.
        if (count == 0) return "bench: no frames after the warm-up second; run longer (--exit-after)";
        var frames = frameMs.AsSpan(0, count).ToArray();
        Array.Sort(frames);
        var steps = stepMs.AsSpan(0, stepCount).ToArray();
        Array.Sort(steps);
        long total = 0, worst = 0;
        int allocatingFrames = 0;
        for (int i = 0; i < count; i++)
        {
            total += allocated[i];
            worst = Math.Max(worst, allocated[i]);
            if (allocated[i] > 0) allocatingFrames++;
        }
        return string.Create(inv, $"""
            bench: {count} frames after warm-up, {frames.Average():0.00} ms mean ({1000 / frames.Average():0} fps)
            bench: frame time p50 {Percentile(frames, 0.50):0.00} ms, p95 {Percentile(frames, 0.95):0.00} ms, p99 {Percentile(frames, 0.99):0.00} ms, max {frames[^1]:0.00} ms
            bench: of a frame on average {drawMs / count:0.00} ms submitting the drawing, {presentMs / count:0.00} ms in GL finishing and showing it
            bench: lit surfaces {draws / (double)count:0} draws and {triangles / (double)count:0} triangles per frame on average
            bench: physics step {(steps.Length == 0 ? "none ran" : string.Create(inv, $"p50 {Percentile(steps, 0.50):0.000} ms, p95 {Percentile(steps, 0.95):0.000} ms, p99 {Percentile(steps, 0.99):0.000} ms over {steps.Length} frames with steps"))}
            bench: allocations {total / (double)count:0.0} bytes per frame on average, {allocatingFrames} of {count} frames allocated, worst {worst} bytes
            """);
    }

    /// <summary>
    /// Nearest-rank percentile on ascending values: for 5 values and p = 0.50, 2.5 rounds up to 3,
    /// giving index 2. The array must not be empty, or Clamp throws because its maximum is -1;
    /// Report checks for that first.
    /// </summary>
    static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
