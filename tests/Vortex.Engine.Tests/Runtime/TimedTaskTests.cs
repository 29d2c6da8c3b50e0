/*
 * Checks when coroutines start, resume and stop, against scaled time, real time, frames and other
 * tasks. Small iterator helpers yield a given wait and then record a frame number or run an
 * action, while the host advances at a chosen frame rate. Frame counts can be exact because every
 * test begins on a fresh clock, and StartCoroutine runs a routine up to its first yield before it
 * returns.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class TimedTaskTests : RuntimeTest
{
    [Fact]
    public void Starting_a_task_runs_its_first_step_inside_the_call_up_to_its_first_wait()
    {
        var steps = new List<string>();
        NewProbe("Owner").StartCoroutine(TwoSteps(steps));
        steps.Add("call returned");
        Host.Step(0.01f);

        Assert.Equal(["first step", "call returned", "second step"], steps);
    }

    /// <summary>
    /// Each row holds a label, a factory for the wait, the time scale, the unscaled seconds to run
    /// and whether the wait should be over. At scale 2, 0.6 s covers 1.2 s of scaled time and ends
    /// a 1 s scaled wait, while 0.9 s is still short of 1 s of real time. The factory builds the
    /// wait inside the test, after the time scale is set.
    /// </summary>
    public static TheoryData<string, Func<object>, float, double, bool> Waits => new()
    {
        { "1 s scaled, time scale 0, 3 s pass", () => new WaitForSeconds(1f), 0f, 3, false },
        { "1 s real time, time scale 0, 1.1 s pass", () => new WaitForSecondsRealtime(1f), 0f, 1.1, true },
        { "1 s scaled, time scale 1, 0.9 s pass", () => new WaitForSeconds(1f), 1f, 0.9, false },
        { "1 s scaled, time scale 1, 1.1 s pass", () => new WaitForSeconds(1f), 1f, 1.1, true },
        { "1 s scaled, time scale 2, 0.6 s pass", () => new WaitForSeconds(1f), 2f, 0.6, true },
        { "1 s real time, time scale 2, 0.9 s pass", () => new WaitForSecondsRealtime(1f), 2f, 0.9, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Scaled_waits_follow_the_time_scale_and_real_time_waits_ignore_it(string wait, Func<object> instruction, float timeScale, double seconds, bool done)
    {
        Time.TimeScale = timeScale;
        bool finished = false;
        NewProbe("Owner").StartCoroutine(WaitThen(instruction(), () => finished = true));
        Run(seconds);

        Assert.True(done == finished, $"{wait}: finished {finished}");
    }

    /// <summary>
    /// The expected count is seconds * fps / timeScale, rounded up and at least 1. At 17 fps, 0.3 s
    /// is 5.1 frames and resumes in the sixth; at 60 fps and half speed, 0.25 s takes 30. A wait of
    /// zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f, 1f, 60)]
    [InlineData(60f, 0.5f, 1f, 30)]
    [InlineData(24f, 1f, 1f, 24)]
    [InlineData(30f, 0.1f, 1f, 3)]
    [InlineData(50f, 0.02f, 1f, 1)]
    [InlineData(17f, 0.3f, 1f, 6)]
    [InlineData(144f, 0.05f, 1f, 8)]
    [InlineData(60f, 0.25f, 0.5f, 30)]
    [InlineData(60f, 0f, 1f, 1)]
    public void A_wait_resumes_in_the_first_frame_whose_scaled_time_has_advanced_by_its_length(float fps, float seconds, float timeScale, int frames)
    {
        Time.TimeScale = timeScale;
        // Half a second of running first moves the clock away from zero, so the wait is measured
        // from a time that already carries rounding from earlier frames.
        Run(0.5, fps);
        // The -1 remains if the task never resumes, which makes the frame comparison fail.
        int startFrame = Time.FrameCount, resumedFrame = -1;
        double startTime = Time.ScaledTimeAsDouble, advanced = 0;
        NewProbe("Owner").StartCoroutine(WaitThen(new WaitForSeconds(seconds), () =>
        {
            resumedFrame = Time.FrameCount;
            advanced = Time.ScaledTimeAsDouble - startTime;
        }));
        // Dividing by the time scale turns the wait into unscaled time, and half a second more
        // leaves room for a late resume to be seen.
        Run(seconds / timeScale + 0.5, fps);

        Assert.Equal(frames, resumedFrame - startFrame);
        // The tolerance absorbs rounding in the summed frame times. A wait of 0.1 s at 30 fps must
        // end on frame 3 and not slip to frame 4.
        Assert.True(advanced >= seconds - 1e-6, $"resumed after {advanced} s");
    }

    [Fact]
    public void A_one_frame_wait_resumes_next_frame_also_when_started_during_an_update()
    {
        var stepFrames = new List<int>();
        var probe = NewProbe("Owner");
        probe.OnUpdate = () =>
        {
            probe.OnUpdate = null;
            probe.StartCoroutine(NoteFrames(stepFrames, 3));
        };
        Host.Step(0.01f);
        // Read after the step, so this is the number of the frame whose Update started the task.
        // The first entry must be one higher, not the same frame.
        int startFrame = Time.FrameCount;
        Run(0.1);

        Assert.Equal([startFrame + 1, startFrame + 2, startFrame + 3], stepFrames);
    }

    /// <summary>
    /// Count never ends by itself. Its four notes are one made inside the starting call and one for
    /// each of the three frames run before it is stopped.
    /// </summary>
    public static TheoryData<string, object?, string[]> ByName => new()
    {
        { "Count", null, ["Owner.Count 1", "Owner.Count 2", "Owner.Count 3", "Owner.Count 4"] },
        { "CountTo", 2, ["Owner.CountTo 1/2", "Owner.CountTo 2/2"] },
    };

    [Theory]
    [MemberData(nameof(ByName))]
    public void A_task_started_by_method_name_runs_like_one_started_from_its_routine(string method, object? argument, string[] steps)
    {
        var probe = NewProbe("Owner");
        Journal.Clear();
        var task = argument is null ? probe.StartCoroutine(method) : probe.StartCoroutine(method, argument);
        Run(3 / 60.0);
        // For CountTo the task has already finished here, so stopping by name must also cope with
        // nothing left to stop.
        probe.StopCoroutine(method);
        Run(0.1);

        Assert.NotNull(task);
        Assert.Equal(steps, Journal.Where(e => e.Contains("Count", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last value of each row tells whether the task should keep running after the
    /// interruption.
    /// </summary>
    public static TheoryData<string, Action<Probe, Coroutine>, bool> Interruptions => new()
    {
        { "deactivate the object", (p, _) => p.GameObject.SetActive(false), false },
        { "deactivate its parent", (p, _) => p.Transform.Parent!.GameObject.SetActive(false), false },
        { "destroy the object", (p, _) => GameObject.Destroy(p.GameObject), false },
        { "stop all its tasks", (p, _) => p.StopAllCoroutines(), false },
        { "stop the task", (p, t) => p.StopCoroutine(t), false },
        { "disable the component", (p, _) => p.Enabled = false, true },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_task_stops_with_its_object_but_not_with_its_component_being_disabled(string interruption, Action<Probe, Coroutine> interrupt, bool keepsRunning)
    {
        var parent = new GameObject("Parent");
        var probe = new GameObject("Owner", parent.Transform).AddComponent<Probe>();
        var task = probe.StartCoroutine(probe.Tick());
        Run(0.1);

        interrupt(probe, task);
        // Destruction waits for the end of the frame, so the tick count is sampled only after one
        // more step.
        Host.Step(0.01f);
        int ticksThen = probe.Ticks;
        Run(0.1);
        // Switching the objects back on must not revive a task that was ended by deactivation. A
        // destroyed probe has nothing to switch on.
        if (!probe.IsDestroyed) parent.SetActive(true);
        if (!probe.IsDestroyed) probe.GameObject.SetActive(true);
        Run(0.1);

        // The comparison of ticks binds tighter than ==, so this reads as keepsRunning == (Ticks >
        // ticksThen).
        Assert.True(keepsRunning == probe.Ticks > ticksThen, $"{interruption}: {ticksThen} ticks, then {probe.Ticks}");
        Assert.Equal(!keepsRunning, task.IsFinished);
    }

    [Fact]
    public void Tasks_side_by_side_each_keep_their_own_waits()
    {
        var notes = new List<string>();
        var probe = NewProbe("Owner");
        // One wait object serves two tasks started at different times, so progress must be kept
        // for each task and not in the object.
        var shared = new WaitForSeconds(0.1f);
        probe.StartCoroutine(Repeat("frames", null, 3, notes));
        probe.StartCoroutine(Repeat("scaled", new WaitForSeconds(0.05f), 2, notes));
        probe.StartCoroutine(Repeat("real", new WaitForSecondsRealtime(0.03f), 1, notes));
        probe.StartCoroutine(Repeat("shared early", shared, 1, notes));
        // At 100 fps a frame is 0.01 s, so this ends on frame 5. The early task's 0.1 s is over on
        // frame 10, and the late one, starting here, resumes on frame 15.
        Run(0.05, 100f);
        probe.StartCoroutine(Repeat("shared late", shared, 1, notes));
        Run(0.2, 100f);

        Assert.Equal(["frames@1", "frames@2", "frames@3", "real@3", "scaled@5",
                      "scaled@10", "shared early@10", "shared late@15"], notes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_waiting_on_another_goes_on_in_the_frame_the_other_finishes(bool waiterStartsTheOther)
    {
        var probe = NewProbe("Owner");
        var notes = new List<string>();
        if (waiterStartsTheOther)
            probe.StartCoroutine(WaitThen(probe.StartCoroutine(Repeat("inner", new WaitForSeconds(0.1f), 1, notes)), () => notes.Add($"outer@{Time.FrameCount}")));
        else
        {
            var inner = probe.StartCoroutine(Repeat("inner", new WaitForSeconds(0.1f), 1, notes));
            probe.StartCoroutine(WaitThen(inner, () => notes.Add($"outer@{Time.FrameCount}")));
        }
        Run(0.5);

        // A wait of 0.1 s at 60 fps ends on frame 6. The outer task must be resumed in that same
        // frame, after the inner one has written its note, and not one frame later.
        Assert.Equal(["inner@6", "outer@6"], notes);
    }

    static IEnumerator TwoSteps(List<string> steps)
    {
        steps.Add("first step");
        yield return null;
        steps.Add("second step");
    }

    /// <summary>
    /// The wait may be a timed instruction or another running Coroutine, as it is handed on to the
    /// scheduler unchanged.
    /// </summary>
    static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    static IEnumerator NoteFrames(List<int> frames, int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return null;
            frames.Add(Time.FrameCount);
        }
    }

    /// <summary>
    /// A null wait means one frame. The same wait object is yielded on every pass, so it must start
    /// afresh each time: 0.05 s twice at 100 fps gives frames 5 and 10.
    /// </summary>
    static IEnumerator Repeat(string name, object? wait, int times, List<string> notes)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait;
            notes.Add($"{name}@{Time.FrameCount}");
        }
    }
}
