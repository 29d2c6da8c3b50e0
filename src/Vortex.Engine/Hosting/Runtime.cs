/*
 * Runs the frame loop and carries game objects from creation to destruction. An object is
 * registered, goes live at once or when the outermost Build ends, and on activation has its
 * components awakened and its enabled behaviours called; those not yet started are queued. Once
 * Start has run, a behaviour joins the callback lists that Frame walks, and leaves them when
 * disabled. Destroy requests wait in queues that EndOfFrame empties after drawing, while a scene
 * unload or shutdown destroys directly. Game callbacks can re-enter nearly every step, so flags
 * are set before a callback and state is checked again after it.
 */
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Vortex.Engine;

/// <summary>
/// The component runtime: owns the objects of the running scene, drives their lifecycle and runs the
/// frame loop that both hosts share.
/// </summary>
public sealed partial class Runtime
{
    static Runtime? current;

    /// <summary>The runtime of this process; hosts create it, everything else reaches it here.</summary>
    public static Runtime Current => current ??= new Runtime();

    /// <summary>Starts a fresh runtime with a fresh clock, as at app start.</summary>
    public static Runtime Reset()
    {
        // The old runtime is torn down while Current still returns it, so an OnDisable that looks
        // up a system, as VirtualCamera does, reaches the one it registered with.
        current?.Shutdown();
        Time.Reset();
        Input.Reset();
        current = new Runtime();
        return current;
    }

    readonly List<GameObject> objects = new(1024);
    readonly List<GameObject> notYetLive = new();
    /// <summary>
    /// Enabled behaviours awaiting Start. Disabling one does not take it out, so entries can be
    /// stale or repeated; RunPendingStarts sorts that out.
    /// </summary>
    readonly Queue<Behaviour> pendingStarts = new();
    readonly CallbackList updates = new(), fixedUpdates = new(), lateUpdates = new();
    readonly List<IRuntimeSystem> systems = new();
    readonly Dictionary<Type, IRuntimeSystem> systemsByType = new();
    readonly SystemHooks hooks = new();
    readonly List<(GameObject target, double at)> delayedDestroys = new();
    readonly List<GameObject> pendingDestroys = new();
    readonly List<Component> pendingComponentDestroys = new();
    /// <summary>
    /// Depth of nested Build calls; above zero, new objects are held back in notYetLive.
    /// </summary>
    int building;
    /// <summary>
    /// Game time not yet spent on physics steps; the remainder carries over to the next frame.
    /// </summary>
    double fixedAccumulator;

    Runtime()
    {
        Tasks = new Scheduler(this);
        Scenes = new SceneDirector(this);
    }

    public Scheduler Tasks { get; }
    internal SceneDirector Scenes { get; }

    /// <summary>Exceptions in game callbacks are logged; with this set they also stop the host (tests want that).</summary>
    public bool ThrowOnFault { get; set; }

    public int ObjectCount => objects.Count;

    /// <summary>Scenes unloaded so far: a host watches it to give back what the last scene held once it is gone.</summary>
    public int ScenesUnloaded { get; private set; }

    /// <summary>Physics steps the last frame ran, and the real seconds they took (callbacks and world step), for --bench.</summary>
    public int LastFrameStepCount { get; private set; }
    public double LastFrameStepSeconds { get; private set; }

    /// <summary>The system of this type, created on first use.</summary>
    public T GetSystem<T>() where T : class, IRuntimeSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var found)) return (T)found;
        var system = new T();
        systemsByType[typeof(T)] = system;
        systems.Add(system);
        hooks.Add(system);
        return system;
    }

    /// <summary>
    /// Creates nothing, unlike GetSystem, so cleanup code can ask for a system without bringing one
    /// to life.
    /// </summary>
    public T? FindSystem<T>() where T : class, IRuntimeSystem =>
        systemsByType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    // ---- The frame ----

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> real seconds; <paramref name="draw"/> runs at the drawing point.</summary>
    public void Frame(float unscaledSeconds, Action? draw = null)
    {
        Time.BeginFrame(unscaledSeconds);
        // Behaviours enabled late in the previous frame get their Start here, ahead of their first
        // FixedUpdate or Update.
        RunPendingStarts();
        Input.BeginFrame(unscaledSeconds);
        var beginners = hooks.BeginFrame;
        for (int i = 0; i < beginners.Count; i++) beginners[i].BeginFrame(unscaledSeconds);

        fixedAccumulator += Time.FrameDeltaTime;
        long stepTicks = 0;
        int steps = 0;
        // With a step of 0.02 s, a frame of 0.05 s runs two steps and keeps 0.01 s; a shorter
        // frame may run none. The tolerance lets a sum that rounding left just under a full step
        // still count as one.
        while (fixedAccumulator + Scheduler.TimeTolerance >= Time.FixedDeltaTime)
        {
            long stepStart = Stopwatch.GetTimestamp();
            steps++;
            fixedAccumulator -= Time.FixedDeltaTime;
            Time.SetFixedStep(true);
            fixedUpdates.Run(this, static b => b.FixedUpdate());
            var stepped = hooks.AfterFixedUpdate;
            for (int i = 0; i < stepped.Count; i++) stepped[i].AfterFixedUpdate(Time.FixedDeltaTime);
            Time.SetFixedStep(false);
            // Runs with the fixed-step mark already off. What the step enabled is started now, in
            // time for the next step or this frame's Update.
            RunPendingStarts();
            stepTicks += Stopwatch.GetTimestamp() - stepStart;
        }
        LastFrameStepCount = steps;
        LastFrameStepSeconds = stepTicks / (double)Stopwatch.Frequency;

        // The order decides what each stage sees: cameras are posed in AfterLateUpdate because
        // Update, tasks, animation and LateUpdate may all move their targets. A behaviour first
        // enabled from here on gets its Start next frame.
        updates.Run(this, static b => b.Update());
        Tasks.ResumeAll();
        var animators = hooks.Animate;
        for (int i = 0; i < animators.Count; i++) animators[i].Animate(Time.FrameDeltaTime);
        lateUpdates.Run(this, static b => b.LateUpdate());
        var late = hooks.AfterLateUpdate;
        for (int i = 0; i < late.Count; i++) late[i].AfterLateUpdate(Time.FrameDeltaTime);
        draw?.Invoke();
        EndOfFrame();
    }

    void RunPendingStarts()
    {
        // Runs until empty, so a behaviour enabled by another's Start is started in the same call.
        while (pendingStarts.Count > 0)
        {
            var behaviour = pendingStarts.Dequeue();
            // An entry disabled since it was queued is dropped; enabling it again queues it anew.
            if (behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
            // Set before the call: if Start disables and re-enables its own behaviour,
            // EnableBehaviour then subscribes it instead of queuing a second Start.
            behaviour.Started = true;
            Call(behaviour, static b => b.Start());
            // Start may have switched the behaviour off. If it is already subscribed, CallbackList
            // ignores the repeat.
            if (behaviour.IsActiveAndEnabled) Subscribe(behaviour);
        }
    }

    void EndOfFrame()
    {
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > Time.ScaledTimeAsDouble + Scheduler.TimeTolerance) continue;
            pendingDestroys.Add(delayedDestroys[i].target);
            delayedDestroys.RemoveAt(i);
        }
        // OnDestroy may destroy more; those go in this same pass.
        for (int i = 0; i < pendingComponentDestroys.Count; i++) DestroyComponentNow(pendingComponentDestroys[i]);
        pendingComponentDestroys.Clear();
        for (int i = 0; i < pendingDestroys.Count; i++) DestroyNow(pendingDestroys[i]);
        pendingDestroys.Clear();
        Scenes.EndOfFrame();
    }

    // ---- Lifecycle ----

    internal void Register(GameObject gameObject)
    {
        objects.Add(gameObject);
        // While building, objects are not live, so components added to them are not awakened until
        // the whole batch is ready.
        if (building > 0) notYetLive.Add(gameObject);
        else gameObject.Live = true;
    }

    /// <summary>Runs <paramref name="build"/> as a scene or prefab builder: objects it creates come alive together afterwards.</summary>
    public void Build(Action build)
    {
        building++;
        try { build(); }
        finally { building--; }
        // A nested Build leaves its objects to the outermost one, so a prefab built inside a scene
        // comes alive with that scene.
        if (building == 0) MakePendingLive();
    }

    void MakePendingLive()
    {
        // Works on a copy, since an Awake may register or build further objects.
        var batch = notYetLive.ToArray();
        notYetLive.Clear();
        // The whole batch is live before the first Awake, because the Find methods skip objects
        // that are not.
        foreach (var o in batch) o.Live = true;
        // Children are in the batch themselves, hence no recursion. An earlier Awake may have
        // destroyed or deactivated an object, so both are checked at its turn.
        foreach (var o in batch)
            if (!o.IsDestroyed && o.ActiveInHierarchy) Activate(o, recurse: false);
    }

    internal void OnComponentAdded(Component component)
    {
        var owner = component.GameObject;
        if (!owner.Live || !owner.ActiveInHierarchy) return;
        Awaken(component);
        if (component is Behaviour { Enabled: true } b && !component.IsDestroyed) EnableBehaviour(b);
    }

    internal void OnHierarchyActiveChanged(GameObject root, bool active)
    {
        if (!root.Live) return;
        if (active) Activate(root, recurse: true);
        else Deactivate(root);
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        // Before Awake has begun a change of Enabled calls nothing; whoever awakens the behaviour
        // reads the flag afterwards.
        if (behaviour.IsDestroyed || !behaviour.GameObject.Live || !behaviour.GameObject.ActiveInHierarchy || !behaviour.Awoken) return;
        if (behaviour.Enabled) EnableBehaviour(behaviour);
        else DisableBehaviour(behaviour);
    }

    void Activate(GameObject o, bool recurse)
    {
        var components = o.Components;
        // Indexed, with the count read each time, because an Awake may add components. Each
        // component is awakened and enabled before the next is touched, so a later Awake can
        // follow an earlier OnEnable.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !o.ActiveInHierarchy) continue;
            Awaken(c);
            if (c is Behaviour { Enabled: true } b && !c.IsDestroyed && o.ActiveInHierarchy) EnableBehaviour(b);
        }
        if (!recurse) return;
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.Live) Activate(child, recurse: true);
        }
    }

    void Deactivate(GameObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            if (b.EnabledCalled) DisableBehaviour(b);
            // Stops tasks of disabled behaviours too; disabling a behaviour alone leaves its tasks
            // running.
            Tasks.StopAll(b);
        }
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var child = o.Transform.GetChild(i).GameObject;
            // A child switched off by itself was deactivated then, along with its own children.
            if (child.ActiveSelf) Deactivate(child);
        }
    }

    void Awaken(Component c)
    {
        if (c.Awoken) return;
        // Set first, so Awake runs once even if it toggles its own object or behaviour.
        c.Awoken = true;
        c.OnAttachedLive();
        if (c is Behaviour b) Call(b, static x => x.Awake());
    }

    void EnableBehaviour(Behaviour b)
    {
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        Call(b, static x => x.OnEnable());
        // OnEnable may have disabled the behaviour again; subscribing it now would leave a
        // disabled one receiving updates.
        if (!b.EnabledCalled) return;
        if (b.Started) Subscribe(b);
        else pendingStarts.Enqueue(b);
    }

    void DisableBehaviour(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        // Takes effect even in the middle of a run: a behaviour disabled before its turn is not
        // called.
        Unsubscribe(b);
        Call(b, static x => x.OnDisable());
    }

    void Subscribe(Behaviour b)
    {
        var kind = CallbackKinds.Of(b.GetType());
        if (kind.Update) updates.Add(b);
        if (kind.FixedUpdate) fixedUpdates.Add(b);
        if (kind.LateUpdate) lateUpdates.Add(b);
    }

    void Unsubscribe(Behaviour b)
    {
        // Removing from a list the behaviour never joined does nothing, so its callback kinds need
        // no lookup.
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
    }

    // ---- Destruction ----

    internal void ScheduleDestroy(GameObject target, double delay)
    {
        // A delay of 2 set at scaled time 10 falls due at the end of the first frame to reach 12.
        // Zero or less means the end of the current frame, so the object outlasts the callback
        // that destroys it.
        if (delay > 0) delayedDestroys.Add((target, Time.ScaledTimeAsDouble + delay));
        else if (!pendingDestroys.Contains(target)) pendingDestroys.Add(target);
    }

    internal void ScheduleDestroy(Component target)
    {
        // Destroying the transform means destroying the whole object.
        if (target is Transform) { ScheduleDestroy(target.GameObject, 0); return; }
        if (!pendingComponentDestroys.Contains(target)) pendingComponentDestroys.Add(target);
    }

    internal void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        // Deactivates the whole tree first, so each OnDisable in it comes before the first
        // OnDestroy.
        if (o.Live && o.ActiveInHierarchy) Deactivate(o);
        TearDown(o);
        o.Transform.DetachFromParent();
    }

    void TearDown(GameObject o)
    {
        // Children are torn down before their parent, the last child first.
        for (int i = o.Transform.ChildCount - 1; i >= 0; i--) TearDown(o.Transform.GetChild(i).GameObject);
        foreach (var c in o.Components)
        {
            if (c is Behaviour b)
            {
                Tasks.StopAll(b);
                // A behaviour that never had Awake gets no OnDestroy.
                if (b.Awoken) Call(b, static x => x.OnDestroy());
            }
            if (c.Awoken) c.OnDetached();
            c.IsDestroyed = true;
        }
        o.IsDestroyed = true;
        objects.Remove(o);
        notYetLive.Remove(o);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            Tasks.StopAll(b);
            if (b.Awoken) Call(b, static x => x.OnDestroy());
        }
        if (c.Awoken) c.OnDetached();
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>Destroys every object not marked to survive, as a scene load does.</summary>
    internal void UnloadScene()
    {
        // Roots are gathered first because DestroyNow removes from objects, which must not change
        // during a foreach. Only a root's mark counts: children share its fate.
        var roots = new List<GameObject>();
        foreach (var o in objects)
            if (o.Transform.Parent is null && !o.SurvivesSceneLoad) roots.Add(o);
        foreach (var o in roots) DestroyNow(o);
        delayedDestroys.RemoveAll(d => d.target.IsDestroyed);
        fixedAccumulator = 0;
        ScenesUnloaded++;
    }

    void Shutdown()
    {
        foreach (var o in objects.ToArray())
            if (o.Transform.Parent is null) DestroyNow(o);
        Tasks.Clear();
        // Systems such as physics hold native memory.
        foreach (var system in systems)
            if (system is IDisposable disposable) disposable.Dispose();
    }

    // ---- Finding ----

    internal GameObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // For "Arena/Door/Handle", finds an active "Arena" anywhere in the hierarchy, then
            // looks up "Door/Handle" from its transform.
            var root = Find(name[..slash]);
            var found = root?.Transform.Find(name[(slash + 1)..])?.GameObject;
            return found is { ActiveInHierarchy: true } ? found : null;
        }
        // Several matches resolve to the one registered earliest.
        foreach (var o in objects)
            if (o.Name == name && o.Live && o.ActiveInHierarchy) return o;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.Tag == tag && o.Live && o.ActiveInHierarchy) return o;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var o in objects)
            if (o.Tag == tag && o.Live && o.ActiveInHierarchy) found.Add(o);
        return found.ToArray();
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.Live || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void FindObjectsOfType<T>(List<T> found) where T : class
    {
        // Adds to the caller's list without clearing it.
        foreach (var o in objects)
            if (o.Live && o.ActiveInHierarchy) o.CollectComponents(found);
    }

    /// <summary>Every object, live or not; for engine parts and tools.</summary>
    public IReadOnlyList<GameObject> AllObjects => objects;

    // ---- Faults ----

    void Call(Behaviour b, Action<Behaviour> callback)
    {
        try { callback(b); }
        catch (Exception e) { ReportFault(b, e); }
    }

    internal void ReportFault(Component source, Exception e)
    {
        Log.Error($"Exception in {source.GetType().Name} on {source.GameObject.Name}: {e}");
        // Rethrows with the original stack trace. Otherwise it returns, and the frame goes on with
        // the next behaviour.
        if (ThrowOnFault) ExceptionDispatchInfo.Capture(e).Throw();
    }

    internal void InvokeCallbacks(CallbackList list, Action<Behaviour> callback) => list.Run(this, callback);
}
