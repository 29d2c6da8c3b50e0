using System.Collections.Concurrent;

namespace Vortex.Engine;

/// <summary>
/// Turns a <see cref="CurveBinding"/> into the live float it names. Any public float field or property of a
/// component is found by reflection and compiled once per type; parts that need more than a plain write register
/// their own resolver here (local Euler angles do, to keep the two untouched axes stable).
/// </summary>
public static class AnimationBindings
{
    static readonly ConcurrentDictionary<(string component, string property), Func<GameObject, IAnimatedProperty?>> resolvers =
        new(EqualityComparer<(string, string)>.Create(
            static (a, b) => a.Item1 == b.Item1 && string.Equals(a.Item2, b.Item2, StringComparison.OrdinalIgnoreCase),
            static k => HashCode.Combine(k.Item1, StringComparer.OrdinalIgnoreCase.GetHashCode(k.Item2))));

    static AnimationBindings()
    {
        Register("Transform", "LocalEulerAngles.x", static o => new EulerAngleProperty(o.Transform, 0));
        Register("Transform", "LocalEulerAngles.y", static o => new EulerAngleProperty(o.Transform, 1));
        Register("Transform", "LocalEulerAngles.z", static o => new EulerAngleProperty(o.Transform, 2));
    }

    /// <summary>Binds <paramref name="component"/>.<paramref name="property"/> through <paramref name="resolve"/> (given the target object; null if it lacks the part).</summary>
    public static void Register(string component, string property, Func<GameObject, IAnimatedProperty?> resolve) =>
        resolvers[(component, property)] = resolve;

    /// <summary>The float <paramref name="binding"/> names below <paramref name="root"/>; null when the object or component is absent.</summary>
    public static IAnimatedProperty? Resolve(GameObject root, CurveBinding binding)
    {
        var target = binding.Path.Length == 0 ? root : root.Transform.Find(binding.Path)?.GameObject;
        if (target is null) return null;
        if (resolvers.TryGetValue((binding.Component, binding.Property), out var resolve)) return resolve(target);
        var component = FindComponent(target, binding.Component);
        if (component is null) return null;
        var accessor = PropertyAccessor.For(component.GetType(), binding.Property)
            ?? throw new InvalidOperationException($"{component.GetType().Name} has no writable float '{binding.Property}' to animate");
        return new ReflectedProperty(component, accessor);
    }

    static Component? FindComponent(GameObject target, string typeName)
    {
        foreach (var c in target.Components)
            for (var t = c.GetType(); t is not null; t = t.BaseType)
                if (t.Name == typeName) return c;
        return null;
    }
}
