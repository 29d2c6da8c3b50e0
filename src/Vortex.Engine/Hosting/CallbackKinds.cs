using System.Collections.Concurrent;

namespace Vortex.Engine;

/// <summary>
/// Which per-frame and physics callbacks a behaviour type overrides; empty ones are never called. Worked out
/// once per type when its first behaviour subscribes, so the first trigger in the middle of play costs no reflection.
/// </summary>
readonly record struct CallbackKinds(bool Update, bool FixedUpdate, bool LateUpdate, bool TriggerEnter, bool TriggerExit, bool CollisionEnter)
{
    static readonly ConcurrentDictionary<Type, CallbackKinds> cache = new();

    public static CallbackKinds Of(Type type) => cache.GetOrAdd(type, static t => new CallbackKinds(
        MethodCache.Overrides(t, "Update"),
        MethodCache.Overrides(t, "FixedUpdate"),
        MethodCache.Overrides(t, "LateUpdate"),
        MethodCache.Overrides(t, "OnTriggerEnter", typeof(Collider)),
        MethodCache.Overrides(t, "OnTriggerExit", typeof(Collider)),
        MethodCache.Overrides(t, "OnCollisionEnter", typeof(Collision))));
}
