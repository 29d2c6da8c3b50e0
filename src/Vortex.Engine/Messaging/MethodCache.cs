using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vortex.Engine;

/// <summary>Finds methods by name once per type, for named messages and tasks started by name.</summary>
static class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> methods = new();

    static MethodInfo? Lookup(Type type, string name, bool hasArgument) =>
        methods.GetOrAdd((type, name, hasArgument), static key =>
        {
            var (type, name, hasArgument) = key;
            // Asked by name, reflection only builds the methods of that name, not every method of every type up
            // the chain: the first message a scene sends (the launch) stays light.
            for (var t = type; t is not null; t = t.BaseType)
                foreach (var member in t.GetMember(name, MemberTypes.Method, Flags | BindingFlags.DeclaredOnly))
                    if (member is MethodInfo m && m.GetParameters().Length == (hasArgument ? 1 : 0) && !m.IsGenericMethodDefinition)
                        return m;
            return null;
        });

    /// <summary>Calls the method if the component has one; returns what it returned.</summary>
    internal static bool Invoke(Component target, string name, object? argument, bool hasArgument, out object? result)
    {
        result = null;
        var method = Lookup(target.GetType(), name, hasArgument);
        if (method is null && !hasArgument) return false;
        if (method is null)
        {
            // A message with an argument also reaches a receiver that takes none.
            method = Lookup(target.GetType(), name, false);
            if (method is null) return false;
            hasArgument = false;
        }
        if (hasArgument)
        {
            var parameterType = method.GetParameters()[0].ParameterType;
            if (argument is not null && !parameterType.IsInstanceOfType(argument))
            {
                try { argument = Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture); }
                catch (Exception) { return false; }
            }
        }
        result = method.Invoke(target, hasArgument ? [argument] : null);
        return true;
    }

    internal static void Invoke(Component target, string name, object? argument, bool hasArgument) =>
        Invoke(target, name, argument, hasArgument, out _);

    internal static IEnumerator? InvokeRoutine(Component target, string name, object? argument, bool hasArgument)
    {
        Invoke(target, name, argument, hasArgument, out var result);
        return result as IEnumerator;
    }

    /// <summary>Whether a behaviour type overrides a lifecycle method, so the runtime can skip empty ones.</summary>
    internal static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
