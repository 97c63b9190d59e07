using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Undermaw.Engine;

/// <summary>What content can set: a <see cref="DataMember"/>, or any settable property of a class that is no component.</summary>
public sealed class BoundMember
{
    private static readonly ConcurrentDictionary<Type, BoundMember[]> Cache = new();

    private readonly MemberInfo info;
    private readonly Attribute[] attributes;

    private BoundMember(MemberInfo info)
    {
        this.info = info;
        attributes = [.. info.GetCustomAttributes()];
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        IsRequired = info.IsDefined(typeof(RequiredMemberAttribute));
    }

    public string Name => info.Name;
    public Type Type { get; }
    public bool IsRequired { get; }
    public Type DeclaringType => info.DeclaringType!;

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

    public object? Get(object target) =>
        info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)info).GetValue(target);

    public void Set(object target, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)info).SetValue(target, value);
    }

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
