/*
 * Pins down the order in which components are woken, enabled, started, updated and closed. Most
 * tests place Probe components, advance the host by hand and compare the shared journal with an
 * exact list of callbacks. Objects built inside a scene builder or Runtime.Build are woken only
 * once the builder returns, while those made directly are woken at once. Tests that run many
 * frames compare FrameCallbacks, as the number of physics steps is not what they check.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class LifecycleTests : RuntimeTest
{
    [Fact]
    public void A_scene_load_wakes_every_object_before_any_starts_and_starts_come_before_the_first_update()
    {
        SceneManager.Register("Lifecycle.Empty", () => { });
        SceneManager.Register("Lifecycle.Garage", () =>
        {
            NewProbe("A");
            NewProbe("B");
            NewProbe("Disabled").Enabled = false;
            NewProbe("Inactive").GameObject.SetActive(false);
        });
        SceneManager.LoadSceneNow("Lifecycle.Empty");

        // LoadScene only asks for the load, which happens at the end of the stepped frame. The new
        // objects are therefore awake after the first step but start and update in the second.
        SceneManager.LoadScene("Lifecycle.Garage");
        Host.Step(0.01f);
        // Both switches are thrown inside the builder, before waking. The disabled component still
        // gets Awake but no OnEnable, and the inactive object gets nothing.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "Disabled.Awake"], Journal);

        Journal.Clear();
        Host.Step(0.01f);
        // The unfiltered journal is compared, so this also relies on no physics step falling
        // within these two short frames.
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], Journal);
    }

    [Fact]
    public void Being_active_in_the_hierarchy_follows_every_switch_move_and_destruction_above()
    {
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root.Transform);
        var leaf = new GameObject("Leaf", middle.Transform);
        var dark = new GameObject("Dark");
        dark.SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        // The leaf's own switch is never touched. Its state changes only because an ancestor is
        // switched, moved or destroyed.
        middle.Transform.SetParent(dark.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        middle.Transform.SetParent(root.Transform);
        Assert.True(leaf.ActiveInHierarchy);
        GameObject.DestroyImmediate(middle);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root.ActiveInHierarchy);
    }

    /// <summary>The journal without physics steps, which come and go with how frames fall on the fixed clock.</summary>
    static List<string> FrameCallbacks => Journal.Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_that_starts_inactive_is_woken_on_its_first_activation_and_started_before_its_first_update(bool inactiveThroughParent)
    {
        var parent = new GameObject("Parent");
        GameObject switched = null!;
        // Build holds back waking until the builder returns, so SetActive(false) comes before any
        // Awake. With a plain AddComponent the probe would already be awake.
        Host.Runtime.Build(() =>
        {
            var late = new GameObject("Late", parent.Transform).AddComponent<Probe>().GameObject;
            switched = inactiveThroughParent ? parent : late;
            switched.SetActive(false);
        });
        Run(0.1);
        Assert.Empty(Journal);

        switched.SetActive(true);
        Assert.Equal(["Late.Awake", "Late.OnEnable"], Journal);

        Host.Step(0.01f);
        // The second activation must bring OnEnable only, since Awake and Start happen once in a
        // component's life.
        switched.SetActive(false);
        switched.SetActive(true);
        Host.Step(0.01f);
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Late.Start", "Late.Update", "Late.LateUpdate",
                      "Late.OnDisable", "Late.OnEnable", "Late.Update", "Late.LateUpdate"], FrameCallbacks);
    }

    [Fact]
    public void A_disabled_component_is_woken_but_neither_enabled_nor_started_until_it_is_enabled()
    {
        Probe probe = null!;
        Host.Runtime.Build(() => { probe = NewProbe("Quiet"); probe.Enabled = false; });
        Run(0.1);
        Assert.Equal(["Quiet.Awake"], Journal);

        probe.Enabled = true;
        Host.Step(0.01f);
        Assert.Equal(["Quiet.Awake", "Quiet.OnEnable", "Quiet.Start", "Quiet.Update", "Quiet.LateUpdate"], FrameCallbacks);
    }

    [Fact]
    public void A_component_added_at_run_time_is_woken_at_once_and_started_next_frame()
    {
        // A frame has already run, so the probe is added to a running game and not to its very
        // first frame.
        Host.Step(0.01f);
        NewProbe("Spawned");
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable"], Journal);

        Host.Step(0.01f);
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Spawned.Update", "Spawned.LateUpdate"], FrameCallbacks);
    }

    /// <summary>
    /// Each row holds a label, the action and the callbacks expected after it. Disabling and
    /// deactivating take effect inside the call, so no further Update follows.
    /// </summary>
    public static TheoryData<string, Action<Probe>, string[]> Endings => new()
    {
        { "disable the component", p => p.Enabled = false, ["P.OnDisable"] },
        { "deactivate the object", p => p.GameObject.SetActive(false), ["P.OnDisable"] },
        // Destroying waits for the end of the frame, so the rest of the frame still updates.
        { "destroy the object", p => GameObject.Destroy(p.GameObject), ["P.Update", "P.LateUpdate", "P.OnDisable", "P.OnDestroy"] },
        { "destroy the component", p => GameObject.Destroy(p), ["P.Update", "P.LateUpdate", "P.OnDisable", "P.OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_component_calls_its_closing_callbacks_once_and_it_updates_no_more(string ending, Action<Probe> end, string[] closing)
    {
        var probe = NewProbe("P");
        Host.Step(0.01f);
        Journal.Clear();

        end(probe);
        // Six frames at the default 60 fps give a repeated closing callback or a stray Update the
        // chance to show up.
        Run(0.1);

        Assert.True(closing.SequenceEqual(FrameCallbacks), $"{ending}: {string.Join(", ", FrameCallbacks)}");
    }

    [Fact]
    public void Destroying_another_object_while_being_destroyed_finishes_both_at_the_end_of_the_frame()
    {
        var partner = NewProbe("Partner");
        var chain = new GameObject("Chain").AddComponent<DestroyOnDestroy>();
        chain.Partner = partner.GameObject;
        Host.Step(0.01f);

        // The chain's OnDestroy asks for the partner's destruction while the end-of-frame
        // destruction is already under way. The single step must therefore also handle requests
        // added in the middle of it.
        GameObject.Destroy(chain.GameObject);
        Host.Step(0.01f);

        Assert.True(chain.GameObject.IsDestroyed);
        Assert.True(partner.GameObject.IsDestroyed);
        Assert.Contains("Partner.OnDestroy", Journal);
    }

    sealed class DestroyOnDestroy : Behaviour
    {
        public GameObject Partner = null!;
        protected internal override void OnDestroy() => GameObject.Destroy(Partner);
    }
}
