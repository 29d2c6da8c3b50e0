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
        Host.Step(0.005f);
        owner.StartCoroutine(NoteEachFrame(owner));
        owner.OnUpdate = () =>
        {
            GameObject.Destroy(doomed.GameObject);
            SceneManager.LoadScene("Frame.Next");
        };
        Journal.Clear();

        Host.Runtime.Frame(0.02f, draw: () => Journal.Add("draw"));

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
        Assert.Equal(1f / fps * timeScale, Time.DeltaTime, 6);
        Assert.Equal(1f / fps, Time.UnscaledDeltaTime, 6);
        Assert.Equal(timeScale, Time.ScaledTime, 4);
        Assert.Equal(1f, Time.UnscaledTime, 4);
    }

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
