/*
 * Turns a type and a dotted member path into two compiled delegates that read and write one float
 * on an instance passed as object. For answers from a process-wide cache and calls Build on a
 * miss, which walks the path by reflection and then compiles expression trees for both directions.
 * A path that fails is cached as null, so later lookups don't repeat the search.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vortex.Engine;

/// <summary>Compiled get and set of a float reached by a dotted member path, writing struct members back through their owner.</summary>
sealed class PropertyAccessor
{
    static readonly ConcurrentDictionary<(Type, string), PropertyAccessor?> cache = new();

    PropertyAccessor(Func<object, float> get, Action<object, float> set)
    {
        Get = get;
        Set = set;
    }

    public Func<object, float> Get { get; }
    public Action<object, float> Set { get; }

    /// <summary>The accessor of <paramref name="path"/> on <paramref name="type"/>, or null when there is no writable float there.</summary>
    public static PropertyAccessor? For(Type type, string path) => cache.GetOrAdd((type, path), static key => Build(key.Item1, key.Item2));

    static PropertyAccessor? Build(Type type, string path)
    {
        var members = new List<MemberInfo>();
        var current = type;
        foreach (var name in path.Split('.'))
        {
            var member = FindMember(current, name);
            if (member is null) return null;
            members.Add(member);
            current = MemberType(member);
        }
        // The match is exact: an int or double member is refused, not converted.
        if (current != typeof(float)) return null;

        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(float), "value");
        var owner = Expression.Convert(instance, type);
        Expression read = owner;
        foreach (var m in members) read = Expression.MakeMemberAccess(read, m);
        try
        {
            var get = Expression.Lambda<Func<object, float>>(read, instance).Compile();
            var set = Expression.Lambda<Action<object, float>>(Write(owner, members, 0, value), instance, value).Compile();
            return new PropertyAccessor(get, set);
        }
        catch (ArgumentException)
        {
            return null; // a read-only member on the way
        }
    }

    /// <summary>holder.m[i]...m[last] = value, copying value-type members out, setting into the copy and storing it back.</summary>
    static Expression Write(Expression holder, List<MemberInfo> members, int index, Expression value)
    {
        var access = Expression.MakeMemberAccess(holder, members[index]);
        if (index == members.Count - 1) return Expression.Assign(access, value);
        // A reference-type member is changed in place and not assigned back, so it may itself be
        // read-only.
        if (!access.Type.IsValueType) return Write(access, members, index + 1, value);
        var copy = Expression.Variable(access.Type);
        // For LocalPosition.x this copies LocalPosition, sets x in the copy and assigns the copy
        // back; without the last step only the temporary would change.
        return Expression.Block([copy],
            Expression.Assign(copy, access),
            Write(copy, members, index + 1, value),
            Expression.Assign(access, copy));
    }

    static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        // Exact case is tried first, so members differing only in case stay distinguishable; "x"
        // reaches a member X only through the second, case-insensitive pair.
        return (MemberInfo?)type.GetProperty(name, flags) ?? type.GetField(name, flags)
            ?? (MemberInfo?)type.GetProperty(name, flags | BindingFlags.IgnoreCase) ?? type.GetField(name, flags | BindingFlags.IgnoreCase);
    }

    static Type MemberType(MemberInfo member) => member is PropertyInfo p ? p.PropertyType : ((FieldInfo)member).FieldType;
}
