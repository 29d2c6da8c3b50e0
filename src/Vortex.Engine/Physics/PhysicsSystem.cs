using System.Diagnostics.CodeAnalysis;
using Jitter2;
using Jitter2.Collision;

namespace Vortex.Engine;

/// <summary>
/// Owns the physics world of a runtime. Each fixed step, after the physics-step callbacks: transforms
/// and queued forces go into the bodies, wheels push their bodies, the world steps, dynamic bodies
/// write their poses back, then trigger and collision callbacks run. With <see cref="FastPath"/> on, the
/// shortcuts in FastPath/ stand in for the world's step and its broad phase wherever they can.
/// </summary>
public sealed class PhysicsSystem : IRuntimeSystem, IDisposable
{
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> rigidbodies = new();
    readonly List<WheelCollider> wheels = new();
    readonly Dictionary<ulong, ColliderShape> shapesById = new();
    readonly ContactTracker contacts = new();
    readonly RayCaster rays;
    SolverFreeStep? solverFree;
    bool fastPath;

    public PhysicsSystem()
    {
        World = new World { BroadPhaseFilter = new LayerFilter(this) };
        rays = new RayCaster(this);
        TakeShortcuts(true);
    }

    /// <summary>
    /// Whether the shortcuts that skip or replace the world's own work are taken: on by default. Off, every fixed
    /// step is a plain world step and every question about where shapes are goes to the world's broad phase, which
    /// is what the shortcuts are checked against. Chosen while the world is still empty: the shortcuts keep state
    /// of their own from the moment a shape joins.
    /// </summary>
    public bool FastPath
    {
        get => fastPath;
        set
        {
            if (value == fastPath) return;
            if (colliders.Count > 0 || rigidbodies.Count > 0)
                throw new InvalidOperationException("The physics fast path is chosen before the first collider or body joins the world.");
            TakeShortcuts(value);
        }
    }

    [MemberNotNull(nameof(Shapes))]
    void TakeShortcuts(bool on)
    {
        fastPath = on;
        Roster = on ? new ShapeRoster { SortAxis = sortAxis } : null;
        solverFree = on ? new SolverFreeStep() : null;
        Shapes = Roster is null ? new BroadPhaseLookup(World) : Roster;
    }

    Axis sortAxis = Axis.Z;

    /// <summary>The axis the scene spreads out along furthest; the fast path keeps its shapes in order along it.</summary>
    public Axis SortAxis
    {
        get => sortAxis;
        set
        {
            sortAxis = value;
            if (Roster is not null) Roster.SortAxis = value;
        }
    }

    internal World World { get; }
    internal LayerMatrix Layers { get; } = new();

    /// <summary>The flat list of shapes the fast path answers from; null with the fast path off.</summary>
    internal ShapeRoster? Roster { get; private set; }

    /// <summary>Where the overlap and ray questions of a step are answered.</summary>
    internal IShapeLookup Shapes { get; private set; }
    internal IReadOnlyList<Rigidbody> Rigidbodies => rigidbodies;

    /// <summary>Bumped whenever a rigid body enters or leaves, so colliders look for their carrier again.</summary>
    internal int Topology { get; set; }

    public Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Fixed steps so far that needed the world's solver.</summary>
    internal int SolvedSteps { get; private set; }

    internal void Register(Collider collider) => colliders.Add(collider);

    internal void Unregister(Collider collider)
    {
        collider.Leave(this);
        colliders.Remove(collider);
    }

    internal void Register(Rigidbody body)
    {
        rigidbodies.Add(body);
        membershipSyncedAt = -1;
    }

    internal void Unregister(Rigidbody body)
    {
        body.Leave(this);
        rigidbodies.Remove(body);
        Topology++;
    }

    internal void Register(WheelCollider wheel) => wheels.Add(wheel);
    internal void Unregister(WheelCollider wheel) => wheels.Remove(wheel);

    internal void Remember(ColliderShape shape)
    {
        shapesById[shape.ShapeId] = shape;
        Roster?.Add(shape);
    }

    internal void Forget(ColliderShape shape)
    {
        if (shapesById.Remove(shape.ShapeId)) Roster?.Remove(shape);
    }

    internal ColliderShape? ShapeById(ulong id) => shapesById.GetValueOrDefault(id);

    public void AfterFixedUpdate(float stepSeconds)
    {
        SyncStructure();
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld) rigidbodies[i].SyncMotion(stepSeconds);
        // The last sweep took the boxes after the bodies moved; only what joined, left or was placed since needs another look.
        Roster?.RefreshIfStale();
        WheelCollider.Simulate(wheels, this, stepSeconds);
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld) rigidbodies[i].ApplyPending();

        bool stepped = solverFree is null || solverFree.NeedsStep(this);
        if (stepped)
        {
            solverFree?.BringTreeInLine(World, stepSeconds);
            World.Step(stepSeconds, false);
            SolvedSteps++;
        }
        else solverFree!.Move(rigidbodies, stepSeconds, Gravity);

        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld) rigidbodies[i].SyncOut(stepped);
        contacts.Collect(this);
        contacts.Dispatch();
    }

    /// <summary>The count of hierarchy changes the bodies last joined or left the world by; -1 once a body arrives.</summary>
    int membershipSyncedAt = -1;

    /// <summary>Brings bodies and shapes in line with the objects: what joined, left, moved or changed shape.</summary>
    void SyncStructure()
    {
        // A body only joins or leaves as it arrives or as some object is switched, re-parented or destroyed.
        if (membershipSyncedAt != GameObject.HierarchyChanges)
        {
            for (int i = 0; i < rigidbodies.Count; i++) rigidbodies[i].SyncMembership(this);
            membershipSyncedAt = GameObject.HierarchyChanges;
        }
        for (int i = 0; i < colliders.Count; i++) colliders[i].Sync(this);
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i] is { InWorld: true, ShapesDirty: true } body) body.RebuildShapes(this);
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers queryTriggers, Rigidbody? ignore)
    {
        SyncStructure();
        Roster?.RefreshIfStale();
        return rays.Cast(origin, direction, out hit, maxDistance, layerMask, queryTriggers, ignore);
    }

    /// <summary>A ray cast inside the step, where the world is already in line and the roster holds its boxes.</summary>
    internal bool RaycastInStep(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Rigidbody ignore) =>
        rays.Cast(origin, direction, out hit, maxDistance, layerMask, QueryTriggers.Ignore, ignore);

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        SyncStructure();
        Roster?.RefreshIfStale();
        return rays.CastAll(origin, direction, maxDistance, layerMask, queryTriggers);
    }

    public void Dispose()
    {
        contacts.Clear();
        World.Dispose();
    }

    /// <summary>Triggers never push; layers the matrix keeps apart never meet.</summary>
    sealed class LayerFilter(PhysicsSystem system) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
            var ca = a.Owner;
            var cb = b.Owner;
            return !ca.IsTrigger && !cb.IsTrigger && system.Layers.Collide(ca.GameObject.Layer, cb.GameObject.Layer);
        }
    }
}
