/*
 * Finds by reflection which fields and properties of a type count as data, and caches the list by
 * type. Discover calls Of for the base class, so each level adds only its own declarations.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>A field or property that content sets and spawning copies.</summary>
public sealed class DataMember : FieldOrProperty
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataMember[]> known = new();

    private DataMember(MemberInfo member)
        : base(member) { }

    /// <summary>The data members of a type, a base class's first.</summary>
    public static IReadOnlyList<DataMember> Of(Type type) => known.GetOrAdd(type, Discover);

    private static DataMember[] Discover(Type type)
    {
        var inherited = type.BaseType is { } baseType ? Of(baseType) : [];
        var fields = type.GetFields(Declared).Where(IsData);
        // The attribute must stand on this very declaration, so an override that does not repeat
        // it is not listed a second time.
        var properties = type.GetProperties(Declared)
            .Where(property => property.IsDefined(typeof(DataAttribute), false));
        return [.. inherited, .. fields.Concat<MemberInfo>(properties).Select(member => new DataMember(member))];
    }

    /// <summary>
    /// A private field needs the attribute, and even with it a readonly or delegate field stays
    /// out.
    /// </summary>
    private static bool IsData(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(DataAttribute)))
        && !field.IsInitOnly
        && !field.FieldType.IsAssignableTo(typeof(Delegate))
        && !field.IsDefined(typeof(TransientAttribute));
}
