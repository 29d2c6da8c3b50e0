using Jitter2;

namespace Vortex.Engine;

/// <summary>Owns the physics world of a runtime and steps it in the fixed step.</summary>
public sealed class PhysicsSystem : IRuntimeSystem, IDisposable
{
    readonly World world = new();
    readonly List<Collider> colliders = new();

    internal LayerMatrix Layers { get; } = new();

    public Vector3 Gravity { get => world.Gravity; set => world.Gravity = value; }

    internal void Register(Collider collider) => colliders.Add(collider);
    internal void Unregister(Collider collider) => colliders.Remove(collider);

    public void AfterFixedUpdate(float stepSeconds) => world.Step(stepSeconds, false);

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers queryTriggers, Rigidbody? ignore)
    {
        hit = default;
        return false;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers) => [];

    public void Dispose() => world.Dispose();
}
