/*
 * Pins down the order of work within a frame, the number of fixed steps, and what happens when an
 * update throws. Probes and small runtime systems write to one static journal, which the cases
 * clear after setting up and then compare with an expected list. An early step gets first-frame
 * work out of the way before the frame under test. The nested systems implement the hooks in
 * different ways, to show that each way is found.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class FrameTests : RuntimeTest
{
    [Fact]
    public void A_frame_runs_fixed_steps_updates_tasks_animation_late_updates_drawing_then_destroys_and_the_scene_load()
    {
        Probe owner = null!, doomed = null!;
        SceneManager.Register("Frame.First", () => { owner = NewProbe("Owner"); doomed = NewProbe("Doomed"); });
        SceneManager.Register("Frame.Next", () => NewProbe("Next"));
        SceneManager.LoadSceneNow("Frame.First");
        Host.Runtime.GetSystem<JournalSystem>();
        // Shorter than a fixed step of 0.02 s, so no physics runs yet. The 0.005 s carried over
        // plus the next 0.02 s still make only one step.
        Host.Step(0.005f);
        owner.StartCoroutine(NoteEachFrame(owner));
        // Both requests are made in the first update, yet the doomed object still gets its own
        // update and late update. Destruction and the scene load wait until after drawing.
        owner.OnUpdate = () =>
        {
            GameObject.Destroy(doomed.GameObject);
            SceneManager.LoadScene("Frame.Next");
        };
        Journal.Clear();

        Host.Runtime.Frame(0.02f, draw: () => Journal.Add("draw"));

        // The destroyed object goes first, then what is left of the old scene, and only then does
        // the new scene wake.
        Assert.Equal([
            "Owner.FixedUpdate", "Doomed.FixedUpdate", "physics step",
            "Owner.Update", "Doomed.Update",
            "Owner.task",
            "animate",
            "Owner.LateUpdate", "Doomed.LateUpdate", "after late updates",
            "draw",
            "Doomed.OnDisable", "Doomed.OnDestroy",
            "Owner.OnDisable", "Owner.OnDestroy",
            "Next.Awake", "Next.OnEnable"], Journal);
    }

    /// <summary>
    /// One second is run at each frame rate, so the count depends on time scale alone. At 5 fps
    /// each 0.2 s frame owes ten steps, at 144 fps many frames owe none, and half speed gives 25.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f, 50)]
    [InlineData(50f, 1f, 50)]
    [InlineData(30f, 1f, 50)]
    [InlineData(144f, 1f, 50)]
    [InlineData(5f, 1f, 50)]
    [InlineData(60f, 0.5f, 25)]
    [InlineData(60f, 0f, 0)]
    public void Fixed_steps_follow_scaled_time_at_a_fiftieth_of_a_second_each(float fps, float timeScale, int steps)
    {
        Time.TimeScale = timeScale;
        var counter = new GameObject("Counter").AddComponent<FixedStepCounter>();
        Run(1, fps);

        Assert.Equal(steps, counter.Steps);
        Assert.All(counter.DeltaTimes, dt => Assert.Equal(Time.FixedDeltaTime, dt));
        // Outside the fixed steps, DeltaTime is the scaled length of the frame again.
        Assert.Equal(1f / fps * timeScale, Time.DeltaTime, 6);
        Assert.Equal(1f / fps, Time.UnscaledDeltaTime, 6);
        Assert.Equal(timeScale, Time.ScaledTime, 4);
        Assert.Equal(1f, Time.UnscaledTime, 4);
    }

    /// <summary>
    /// A behaviour whose update throws is reported by name and the others still get theirs, in that frame and the next;
    /// one that switches itself off before throwing is reported all the same and left out from then on.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("B", false)]
    [InlineData("C", false)]
    [InlineData("A", true)]
    [InlineData("C", true)]
    public void An_update_that_throws_is_reported_and_the_frame_carries_on_with_the_rest(string faulty, bool switchesOff)
    {
        // Faults are logged instead of thrown, so the frame can go on past the faulty probe.
        Host.Runtime.ThrowOnFault = false;
        var probes = new[] { "A", "B", "C" }.Select(NewProbe).ToDictionary(p => p.Name);
        Host.Step(0.01f);
        var thrower = probes[faulty];
        thrower.OnUpdate = () =>
        {
            if (switchesOff) thrower.Enabled = false;
            throw new InvalidOperationException("wheel came off");
        };
        Journal.Clear();
        Log.Clear();

        Host.Step(0.01f);
        Host.Step(0.01f);

        var everyone = new[] { "A.Update", "B.Update", "C.Update" };
        // For A switching itself off, the journal should read A, B, C and then B, C. The faulty
        // update is journalled too, because the probe notes the call before the throw.
        var withoutIt = everyone.Where(e => !switchesOff || e != faulty + ".Update");
        Assert.Equal([.. everyone, .. withoutIt], Entries("Update"));
        var faults = Log.Lines.Where(l => l.Contains("wheel came off")).ToList();
        // A probe that switched itself off runs once and so reports once; otherwise both frames
        // report.
        Assert.Equal(switchesOff ? 1 : 2, faults.Count);
        Assert.All(faults, l => Assert.Contains($"on {faulty}:", l));
    }

    [Fact]
    public void With_faults_set_to_throw_an_update_that_throws_stops_the_frame()
    {
        var first = NewProbe("First");
        NewProbe("Second");
        Host.Step(0.01f);
        first.OnUpdate = () => throw new InvalidOperationException("wheel came off");
        Journal.Clear();

        // The exception leaves Step itself, and Second never gets its update.
        Assert.Throws<InvalidOperationException>(() => Host.Step(0.01f));
        Assert.Equal(["First.Update"], Entries("Update"));
    }

    /// <summary>
    /// Each hook reaches the systems that fill it in, however they do (in the class, explicitly, in a base class), in the
    /// order the systems were made, one made during a hook included.
    /// </summary>
    [Fact]
    public void Systems_get_the_hooks_they_fill_in_in_the_order_they_were_made()
    {
        Host.Runtime.GetSystem<StepAndBeginSystem>();
        Host.Runtime.GetSystem<AnimateAndLateSystem>();
        Host.Runtime.GetSystem<DerivedSystem>();
        Journal.Clear();

        Host.Runtime.Frame(0.02f);

        // Within each hook the order is that of creation. The system made during Derived's Animate
        // joins the end of that same round, after its maker.
        Assert.Equal([
            "StepAndBegin.begin",
            "StepAndBegin.step", "Derived.step",
            "AnimateAndLate.animate", "Derived.animate", "MadeWhileAnimating.animate",
            "AnimateAndLate.late", "Derived.late"], Journal);
    }

    class AnimateAndLateSystem : IRuntimeSystem
    {
        protected virtual string Name => "AnimateAndLate";

        public void Animate(float frameSeconds)
        {
            Probe.Journal.Add($"{Name}.animate");
            // Only the derived system does this, so the list of systems grows while the runtime is
            // going through it.
            if (this is DerivedSystem) Vortex.Engine.Runtime.Current.GetSystem<MadeWhileAnimatingSystem>();
        }

        public void AfterLateUpdate(float frameSeconds) => Probe.Journal.Add($"{Name}.late");
    }

    /// <summary>
    /// The interface is named again because C# allows an explicit implementation only in a type
    /// that lists it. Animate and AfterLateUpdate still come from the base class, under the
    /// overridden name.
    /// </summary>
    sealed class DerivedSystem : AnimateAndLateSystem, IRuntimeSystem
    {
        protected override string Name => "Derived";

        void IRuntimeSystem.AfterFixedUpdate(float stepSeconds) => Probe.Journal.Add("Derived.step");
    }

    sealed class StepAndBeginSystem : IRuntimeSystem
    {
        void IRuntimeSystem.BeginFrame(float unscaledSeconds) => Probe.Journal.Add("StepAndBegin.begin");
        public void AfterFixedUpdate(float stepSeconds) => Probe.Journal.Add("StepAndBegin.step");
    }

    sealed class MadeWhileAnimatingSystem : IRuntimeSystem
    {
        public void Animate(float frameSeconds) => Probe.Journal.Add("MadeWhileAnimating.animate");
    }

    /// <summary>
    /// Yields before the first note, so starting the coroutine writes nothing and each later frame
    /// adds one entry.
    /// </summary>
    static IEnumerator NoteEachFrame(Probe owner)
    {
        while (true)
        {
            yield return null;
            owner.Note("task");
        }
    }

    sealed class FixedStepCounter : Behaviour
    {
        public int Steps;
        public readonly List<float> DeltaTimes = new();

        protected internal override void FixedUpdate()
        {
            Steps++;
            // A call outside a fixed step is recorded as NaN, which fails the comparison with the
            // fixed step length.
            DeltaTimes.Add(Time.InFixedStep ? Time.DeltaTime : float.NaN);
        }
    }

    sealed class JournalSystem : IRuntimeSystem
    {
        public void AfterFixedUpdate(float stepSeconds) => Probe.Journal.Add("physics step");
        public void Animate(float frameSeconds) => Probe.Journal.Add("animate");
        public void AfterLateUpdate(float frameSeconds) => Probe.Journal.Add("after late updates");
    }
}
