/*
 * Decides by reflection which values of a type a clone may share with the original, and carries a
 * component's data members over to its clone. Plans are cached by type, and Cloner reads IsShared
 * and DeepFields as it walks values. CopyData hands members that may need copying back to
 * Cloner.Copy, which looks up further plans for what they hold.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>How to copy the values of one type, worked out once.</summary>
internal sealed class CopyPlan
{
    // Compiling costs about a millisecond, which only a class that is spawned often earns back.
    private const int UsesBeforeCompiling = 24;

    private static readonly ConcurrentDictionary<Type, CopyPlan> known = new();

    private readonly Type type;
    private Action<Component, Component, Cloner>? compiled;
    private int uses;

    private CopyPlan(Type type)
    {
        this.type = type;
        IsShared = NeedsNoCopy(type);
    }

    /// <summary>Whether a clone can hold the very same value.</summary>
    public bool IsShared { get; }

    /// <summary>The fields of a plain record that a shallow copy leaves pointing at the original's things.</summary>
    public FieldInfo[] DeepFields =>
        field ??= [.. InstanceFields(type).Where(member => !NeedsNoCopy(member.FieldType))];

    public static CopyPlan Of(Type type) => known.GetOrAdd(type, static type => new CopyPlan(type));

    public void CopyData(Component from, Component to, Cloner cloner)
    {
        // The count must pass 24, so the 25th call compiles; earlier calls take the reflection
        // loop below, with the same result.
        if (compiled is null && ++uses > UsesBeforeCompiling)
            compiled = Compile();
        if (compiled is not null)
        {
            compiled(from, to, cloner);
            return;
        }
        foreach (var member in DataMember.Of(type))
            member.Set(to, cloner.Copy(member.Get(from)));
    }

    private Action<Component, Component, Cloner> Compile()
    {
        var from = Expression.Parameter(typeof(Component));
        var to = Expression.Parameter(typeof(Component));
        var cloner = Expression.Parameter(typeof(Cloner));
        var assignments = DataMember.Of(type).Select(member => Expression.Assign(Access(to, member), CopyOf(member)));
        var body = Expression.Block([.. assignments, Expression.Empty()]);
        return Expression.Lambda<Action<Component, Component, Cloner>>(body, from, to, cloner).Compile();

        Expression Access(Expression owner, DataMember member) =>
            Expression.MakeMemberAccess(Expression.Convert(owner, type), member.Member);

        // A member whose type needs no copy is assigned directly, without boxing or a call to the
        // cloner. Any other goes through Cloner.Copy as an object and is cast back.
        Expression CopyOf(DataMember member)
        {
            var value = Access(from, member);
            if (NeedsNoCopy(member.Type))
                return value;
            var copy = Expression.Call(cloner, nameof(Cloner.Copy), [], Expression.Convert(value, typeof(object)));
            return Expression.Convert(copy, member.Type);
        }
    }

    /// <summary>
    /// The primitive test also ends the recursion, since an int's own field is an int again. A
    /// struct passes only if all its fields do: two floats are shared, a struct holding a List is
    /// not.
    /// </summary>
    private static bool NeedsNoCopy(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || type.IsAssignableTo(typeof(Asset))
        || type.IsAssignableTo(typeof(MemberInfo))
        || type.IsValueType && InstanceFields(type).All(field => NeedsNoCopy(field.FieldType));

    /// <summary>
    /// GetFields on a derived type leaves out its bases' private fields, so each level is asked for
    /// its own.
    /// </summary>
    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        var own = type.GetFields(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
        );
        return type.BaseType is { } baseType ? own.Concat(InstanceFields(baseType)) : own;
    }
}
