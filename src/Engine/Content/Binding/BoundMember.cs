using System.Collections.Concurrent;
using System.Reflection;

namespace Undermaw.Engine;

/// <summary>What content can set: a <see cref="DataMember"/>, or any settable property of a class that is no component.</summary>
public sealed class BoundMember : FieldOrProperty
{
    private static readonly ConcurrentDictionary<Type, BoundMember[]> Cache = new();
    private static readonly ConcurrentDictionary<Type, Dictionary<string, BoundMember>> ByKey = new();

    private readonly Attribute[] attributes;

    private BoundMember(MemberInfo member)
        : base(member) => attributes = [.. member.GetCustomAttributes()];

    public Type DeclaringType => Member.DeclaringType!;

    public static IReadOnlyList<BoundMember> Of(Type type) => Cache.GetOrAdd(type, Discover);

    /// <summary>The first of a type's members that a key names, as <see cref="Matches"/> decides.</summary>
    public static BoundMember? Named(Type type, string key) => ByKey.GetOrAdd(type, IndexByKey).GetValueOrDefault(key);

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

    private static Dictionary<string, BoundMember> IndexByKey(Type type)
    {
        var index = new Dictionary<string, BoundMember>(KeyComparer.Instance);
        foreach (var member in Of(type))
            index.TryAdd(member.Name, member);
        return index;
    }

    private static bool IsSettable(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true, IsStatic: false }
        && property.GetIndexParameters().Length == 0
        && property.DeclaringType != typeof(Asset);
}

/// <summary>Compares as <see cref="BoundMember.Matches"/> does: whatever the case of the first letter.</summary>
file sealed class KeyComparer : IEqualityComparer<string>
{
    public static readonly KeyComparer Instance = new();

    public bool Equals(string? key, string? name) =>
        key is not null && name is not null && (key.Length == 0 ? name.Length == 0 : BoundMember.Matches(key, name));

    public int GetHashCode(string key) =>
        key.Length == 0 ? 0 : HashCode.Combine(char.ToLowerInvariant(key[0]), string.GetHashCode(key.AsSpan(1)));
}
