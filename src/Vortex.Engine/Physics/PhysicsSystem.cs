using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vortex.Engine;

/// <summary>
/// Owns the physics world of a runtime. Each fixed step, after the physics-step callbacks: transforms
/// and queued forces go into the bodies, wheels push their bodies, the world steps, dynamic bodies
/// write their poses back, then trigger and collision callbacks run.
/// </summary>
public sealed class PhysicsSystem : IRuntimeSystem, IDisposable
{
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> rigidbodies = new();
    readonly List<WheelCollider> wheels = new();
    readonly Dictionary<ulong, ColliderShape> shapesById = new();
    readonly ContactTracker contacts = new();
    readonly SolverGate solverGate = new();
    readonly RayCaster rays;

    public PhysicsSystem()
    {
        World = new World { BroadPhaseFilter = new LayerFilter(this) };
        rays = new RayCaster(this);
    }

    internal World World { get; }
    internal LayerMatrix Layers { get; } = new();
    internal ShapeRoster Roster { get; } = new();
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
        Roster.Add(shape);
    }

    internal void Forget(ColliderShape shape)
    {
        if (shapesById.Remove(shape.ShapeId)) Roster.Remove(shape);
    }

    internal ColliderShape? ShapeById(ulong id) => shapesById.GetValueOrDefault(id);

    public void AfterFixedUpdate(float stepSeconds)
    {
        SyncStructure();
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld) rigidbodies[i].SyncMotion(stepSeconds);
        // The last sweep took the boxes after the bodies moved; only what joined, left or was placed since needs another look.
        Roster.RefreshIfStale();
        WheelCollider.Simulate(wheels, this, stepSeconds);
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld) rigidbodies[i].ApplyPending();

        // In a drag race every car rides a spline and the traffic rides its path until a hit throws it clear:
        // then the step would solve nothing, and bodies go straight where they were sent or fly on.
        bool stepped = solverGate.NeedsStep(this);
        if (stepped)
        {
            BringTreeInLine(stepSeconds);
            World.Step(stepSeconds, false);
            SolvedSteps++;
        }
        else MoveWithoutSolver(stepSeconds);

        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld) rigidbodies[i].SyncOut(stepped);
        contacts.Collect(this);
        contacts.Dispatch();
    }

    /// <summary>
    /// Between solver steps the roster answers every question about where shapes are, so bodies moved without the
    /// solver only keep their own shapes' boxes current and leave the broad phase's tree where it was: its refit,
    /// pair upkeep and re-insertions cost more than the rest of such a step.
    /// </summary>
    void MoveWithoutSolver(float stepSeconds)
    {
        for (int i = 0; i < rigidbodies.Count; i++)
            if (rigidbodies[i].InWorld)
            {
                if (rigidbodies[i].MoveToTarget()) treeBehind = true;
                if (rigidbodies[i].Glide(stepSeconds, Gravity)) treeBehind = true;
            }
    }

    /// <summary>Whether bodies moved since the broad phase's tree last refitted them.</summary>
    bool treeBehind;

    /// <summary>
    /// One refit of what moved since the last solver step, so the world's pair detection and solver see every shape
    /// where it stands now.
    /// </summary>
    void BringTreeInLine(float stepSeconds)
    {
        if (!treeBehind) return;
        World.DynamicTree.Update(false, stepSeconds);
        treeBehind = false;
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
        Roster.RefreshIfStale();
        return rays.Cast(origin, direction, out hit, maxDistance, layerMask, queryTriggers, ignore);
    }

    /// <summary>A ray cast inside the step, where the world is already in line and the roster holds its boxes.</summary>
    internal bool RaycastInStep(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, Rigidbody ignore) =>
        rays.Cast(origin, direction, out hit, maxDistance, layerMask, QueryTriggers.Ignore, ignore);

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        SyncStructure();
        Roster.RefreshIfStale();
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
