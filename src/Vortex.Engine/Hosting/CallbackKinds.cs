using System.Collections.Concurrent;

namespace Vortex.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides; empty ones are never called.</summary>
readonly record struct CallbackKinds(bool Update, bool FixedUpdate, bool LateUpdate)
{
    static readonly ConcurrentDictionary<Type, CallbackKinds> cache = new();

    public static CallbackKinds Of(Type type) => cache.GetOrAdd(type, static t => new CallbackKinds(
        MethodCache.Overrides(t, "Update"),
        MethodCache.Overrides(t, "FixedUpdate"),
        MethodCache.Overrides(t, "LateUpdate")));
}
