/*
 * Drives the engine without a window and checks frame counting, elapsed time and replay under a
 * seed. Play builds a host, loads a scene with one Wanderer and returns its trace, so whole runs
 * compare as lists of strings.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class HeadlessHostTests
{
    [Fact]
    public void Step_runs_one_frame_and_RunFor_runs_the_frames_of_that_many_seconds()
    {
        var host = new HeadlessHost(seed: 1);
        host.Step(0.25f);
        Assert.Equal(1, Time.FrameCount);
        Assert.Equal(0.25f, Time.UnscaledDeltaTime);

        host.RunFor(2, fps: 30);
        // One frame from Step plus 2 s * 30 fps makes 61, and 0.25 s + 2 s makes 2.25 s.
        Assert.Equal(61, Time.FrameCount);
        Assert.Equal(2.25, Time.UnscaledTimeAsDouble, 4);
    }

    [Fact]
    public void A_run_under_a_seed_is_replayed_exactly_and_another_seed_plays_differently()
    {
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        Assert.NotEqual(Play(seed: 7), Play(seed: 8));
    }

    /// <summary>A wanderer that moves by random draws each frame and notes a draw at random intervals.</summary>
    static List<string> Play(int seed)
    {
        var trace = new List<string>();
        // The builder captures this call's list, so the name is registered again for each run.
        SceneManager.Register("Host.Wander", () => new GameObject("Wanderer").AddComponent<Wanderer>().Trace = trace);
        var host = new HeadlessHost(seed);
        SceneManager.LoadSceneNow("Host.Wander");
        host.RunFor(3);
        // The final position sums up the movement draws, which the notes alone do not record.
        trace.Add(GameObject.Find("Wanderer")!.Transform.Position.ToString());
        return trace;
    }

    sealed class Wanderer : Behaviour
    {
        public List<string> Trace = null!;

        protected internal override void Start() => StartCoroutine(Note());

        protected internal override void Update() =>
            Transform.Position += new Vector3(GameRandom.Range(-1f, 1f), 0, GameRandom.Value) * Time.DeltaTime;

        IEnumerator Note()
        {
            while (true)
            {
                // The wait is drawn too, so a different seed shifts the frame numbers as well as
                // the values.
                yield return new WaitForSeconds(GameRandom.Range(0.05f, 0.3f));
                Trace.Add($"{Time.FrameCount}: {GameRandom.Range(0, 100)}");
            }
        }
    }
}
