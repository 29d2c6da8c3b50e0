/*
 * Checks how objects are found and how one scene gives way to another, at once, at the end of a
 * frame or over several frames. The constructor registers three scenes and loads the first, which
 * holds a Keeper that survives loads and a local object that does not. Tests then request a load,
 * advance the host and look objects up by name or tag to see which scene is in place.
 */
using System.Collections;
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class SceneTests : RuntimeTest
{
    public SceneTests()
    {
        SceneManager.Register("Scenes.One", () =>
        {
            var keeper = NewProbe("Keeper");
            keeper.GameObject.Tag = "Player";
            Behaviour.DontDestroyOnLoad(keeper.GameObject);
            // The tick task starts inside the builder, and its growing count later proves that the
            // survivor's tasks outlast a load.
            keeper.StartCoroutine(keeper.Tick());
            NewProbe("Local One");
        });
        SceneManager.Register("Scenes.Two", () => NewProbe("Local Two"));
        SceneManager.Register("Scenes.Three", () => NewProbe("Local Three"));
        SceneManager.LoadSceneNow("Scenes.One");
        Host.Step(0.01f);
    }

    /// <summary>
    /// Each row holds a label, the change made to the sought object and whether lookups should
    /// still return it.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, bool> Visibility => new()
    {
        { "active", _ => { }, true },
        { "inactive", o => o.SetActive(false), false },
        { "under an inactive parent", o => o.Transform.Parent!.GameObject.SetActive(false), false },
        { "deactivated and activated again", o => { o.SetActive(false); o.SetActive(true); }, true },
        { "destroyed", o => GameObject.Destroy(o), false },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void Find_by_name_and_by_tag_see_active_objects_only(string state, Action<GameObject> change, bool visible)
    {
        var parent = new GameObject("Holder");
        var sought = new GameObject("Sought", parent.Transform) { Tag = "Sought" };
        change(sought);
        // Destroy takes effect at the end of the frame, so the lookups have to wait for one step.
        Host.Step(0.01f);

        var expected = visible ? sought : null;
        Assert.True(expected == GameObject.Find("Sought"), $"{state}: by name");
        Assert.True(expected == GameObject.FindWithTag("Sought"), $"{state}: by tag");
        Assert.Equal(visible ? [sought] : [], GameObject.FindGameObjectsWithTag("Sought"));
    }

    [Fact]
    public void A_surviving_object_outlives_two_scene_loads_and_is_found_in_each_scene()
    {
        var keeper = GameObject.Find("Keeper")!;
        var localOne = GameObject.Find("Local One")!;

        foreach (var scene in new[] { "Scenes.Two", "Scenes.Three" })
        {
            // Taken before each load, so the later comparison shows ticks gained across that load
            // and not ones left from an earlier scene.
            int ticks = keeper.GetComponent<Probe>()!.Ticks;
            SceneManager.LoadScene(scene);
            Run(0.1);

            Assert.Equal(scene, SceneManager.ActiveSceneName);
            Assert.Same(keeper, GameObject.Find("Keeper"));
            Assert.Same(keeper, GameObject.FindWithTag("Player"));
            Assert.True(keeper.GetComponent<Probe>()!.Ticks > ticks, "its tasks keep running");
        }
        Assert.True(localOne.IsDestroyed);
        Assert.Null(GameObject.Find("Local One"));
        Assert.Null(GameObject.Find("Local Two"));
        Assert.NotNull(GameObject.Find("Local Three"));
        // The journal has been running since before the first scene was loaded, so a single entry
        // means neither later load woke the Keeper again.
        Assert.Equal(["Keeper.Awake"], Entries("Awake").Where(e => e.StartsWith("Keeper", StringComparison.Ordinal)));
    }

    [Fact]
    public void Loading_a_scene_replaces_the_current_one_at_the_end_of_the_frame()
    {
        var duringFrame = new List<string>();
        GameObject.Find("Keeper")!.GetComponent<Probe>()!.OnUpdate = () => SceneManager.LoadScene("Scenes.Two");
        // The draw callback runs after Update has asked for the load but before the scenes are
        // swapped. It records the old scene's name, True for its local object and False for the
        // new one.
        Host.Runtime.Frame(0.01f, draw: () => duringFrame.Add($"{SceneManager.ActiveSceneName} {GameObject.Find("Local One") is not null} {GameObject.Find("Local Two") is not null}"));

        Assert.Equal(["Scenes.One True False"], duringFrame);
        Assert.Equal("Scenes.Two", SceneManager.ActiveSceneName);
        Assert.Null(GameObject.Find("Local One"));
        Assert.NotNull(GameObject.Find("Local Two"));
    }

    [Fact]
    public void Loading_a_scene_asynchronously_finishes_over_the_next_frames_and_a_task_can_wait_for_it()
    {
        var keeper = GameObject.Find("Keeper")!.GetComponent<Probe>()!;
        AsyncOperation operation = null!;
        var seenByTask = new List<string>();
        keeper.OnUpdate = () =>
        {
            // Update runs every frame, so the hook removes itself first. Otherwise each later
            // frame would request another load and start another waiting task.
            keeper.OnUpdate = null;
            operation = SceneManager.LoadSceneAsync("Scenes.Two");
            // The waiting task belongs to the Keeper because that object survives the load. A task
            // on a local object would end with it.
            keeper.StartCoroutine(WaitFor(operation, seenByTask));
        };
        Host.Step(0.01f);
        Assert.False(operation.IsDone);
        Assert.NotNull(GameObject.Find("Local One"));

        Assert.True(Host.RunUntil(() => operation.IsDone, maxSeconds: 0.1));
        Assert.Equal("Scenes.Two", SceneManager.ActiveSceneName);
        Assert.NotNull(GameObject.Find("Local Two"));
        // The load completes after that frame's tasks have had their turn, so the waiting task
        // goes on only in the next step.
        Assert.Empty(seenByTask);
        Host.Step(0.01f);
        Assert.Equal(["Scenes.Two"], seenByTask);
    }

    static IEnumerator WaitFor(AsyncOperation operation, List<string> seen)
    {
        yield return operation;
        // Recording the active scene here shows that the new scene is already in place when the
        // wait ends.
        seen.Add(SceneManager.ActiveSceneName);
    }
}
