using System.Collections.Concurrent;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>What content can set: a <see cref="DataMember"/>, or any settable property of a class that is no component.</summary>
public sealed class BoundMember : FieldOrProperty
{
    private static readonly ConcurrentDictionary<Type, BoundMember[]> Cache = new();

    private readonly Attribute[] attributes;

    private BoundMember(MemberInfo member)
        : base(member) => attributes = [.. member.GetCustomAttributes()];

    public Type DeclaringType => Member.DeclaringType!;

    public static IReadOnlyList<BoundMember> Of(Type type) => Cache.GetOrAdd(type, Discover);

    /// <summary>Keys match names whatever the case of their first letter.</summary>
    public static bool Matches(string key, string name) =>
        key.Length == name.Length
        && char.ToLowerInvariant(key[0]) == char.ToLowerInvariant(name[0])
        && key.AsSpan(1).SequenceEqual(name.AsSpan(1));

    public T? Attribute<T>()
        where T : Attribute => attributes.OfType<T>().FirstOrDefault();

    /// <summary>What a map says for this member, if anything.</summary>
    public ContentNode? NodeIn(ContentNode map) => map.Entries.LastOrDefault(entry => Matches(entry.Key, Name)).Value;

    private static BoundMember[] Discover(Type type)
    {
        var data = DataMember.Of(type).Select(member => member.Member);
        // On a component a property must be marked as data, or spawning would not copy what content had set.
        var properties = type.IsAssignableTo(typeof(Component)) ? [] : type.GetProperties().Where(IsSettable);
        return [.. data.Concat(properties).DistinctBy(member => member.Name).Select(member => new BoundMember(member))];
    }

    private static bool IsSettable(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true, IsStatic: false }
        && property.GetIndexParameters().Length == 0
        && property.DeclaringType != typeof(Asset);
}
