/*
 * Builds objects from lists, scalars and maps, and sets their members. ReadObject sends a list or
 * scalar to Construct or Parse; for a map it settles the class, copies the member's default or
 * calls Create, and then lets Fill set what the constructor has not taken. Fill binds each value
 * through TryRead, which leads back to ReadObject for nested objects. Class and constructor
 * lookups are kept in static caches shared by all binders.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Undermaw.Engine;

public sealed partial class ContentBinder
{
    /// <summary>
    /// MemberwiseClone is protected, so reflection turns it into a delegate that takes the object
    /// to copy. What the object's fields refer to is shared with the copy.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>The classes found by name for each kind: the catalog never changes, so neither does what it finds.</summary>
    private static readonly ConcurrentDictionary<(string Name, Type Kind), Type> FoundClasses = new();

    /// <summary>For each type and count of values, the constructor that <see cref="Construct"/> calls.</summary>
    private static readonly ConcurrentDictionary<
        (Type Type, int Count),
        (ConstructorInfo?, bool TakesAny)
    > ValueConstructors = new();

    /// <summary>Sets the members that a map names, leaving the others as they are.</summary>
    public void Fill(object target, ContentNode map)
    {
        var type = target.GetType();
        if (!map.IsMap && !map.IsBlank)
            map.Fault($"expected a map of {type.Name}'s fields, found {map}");

        var members = BoundMember.Of(type);
        foreach (var (key, node) in map.Entries)
        {
            // Each entry is tried alone, so an unknown key or a bad value does not stop the next.
            // Only a map is given the member's present value, as a start to fill in.
            if (BoundMember.Named(type, key) is not { } member)
                node.Fault(
                    $"{type.Name} has no field '{key}'{Spelling.Hint(key, members.Select(known => known.Name))}"
                );
            else if (TryRead(node, member.Type, node.IsMap ? member.Get(target) : null, out var value))
                Attempt(node, () => member.Set(target, value));
        }
        // A required member written as null counts as missing.
        foreach (
            var member in members.Where(member => member.IsRequired && member.NodeIn(map) is null or { IsNull: true })
        )
            ReportLack(map, $"{type.Name} requires '{member.Name}'");
        // Map forms are recorded here, once their members are set; ReadObject records the list and
        // scalar forms itself.
        Record(target, map);
    }

    /// <summary>The class that a node names, which must be a <paramref name="kind"/>; null after a fault.</summary>
    internal static Type? FindClass(string name, Type kind, ContentNode node)
    {
        // Only classes that were found are kept, so an unknown name faults at each node that uses
        // it.
        if (FoundClasses.TryGetValue((name, kind), out var found))
            return found;
        var matches = TypeCatalog.Named(name, kind).ToList();
        // A lone class that is not nested wins over nested ones: if Door and Room.Door both match,
        // Door is taken. False sorts before true, so MinBy picks it.
        if (matches.Count == 1 || matches.Count(type => !type.IsNested) == 1)
            return FoundClasses[(name, kind)] = matches.MinBy(type => type.IsNested)!;
        node.Fault(
            matches.Count > 1
                ? $"several classes are named '{name}'; write Outer.{name}"
                : $"unknown {kind.Name} class '{name}'{Spelling.Hint(name, TypeCatalog.Implementing(kind).Select(type => type.Name))}"
        );
        return null;
    }

    private object? ReadObject(ContentNode node, Type type, object? current)
    {
        if (node.IsList)
            return Record(Construct(type, node.Items), node) ?? throw Expected(type, node);
        if (node is { IsScalar: true, IsBlank: false })
            return Record(ReadShorthand(node, type), node) ?? throw Expected(type, node);
        if (node.IsBlank && type.IsValueType)
            throw Expected(type, node);

        if (ClassKeyOf(node, type) is { } key)
        {
            // The class key must leave the map, or Fill would treat it as a field.
            if (FindClass(node[key]!.Text, type, node[key]!) is not { } named)
                return null;
            (type, node) = (named, node.Without(key));
            // The default is kept only if it has exactly the named class; a default Circle is no
            // start for a Square. With no class named it stays, and Fill goes by its actual type.
            current = current?.GetType() == type ? current : null;
        }

        // Starting from the member's default keeps what its initialiser set; the copy protects a shared default.
        var target = current is not null ? ShallowCopy(current) : Create(type, ref node);
        Fill(target, node);
        return target;
    }

    /// <summary>"type" names the class too, wherever it cannot be taken for a field.</summary>
    private static string? ClassKeyOf(ContentNode map, Type declared)
    {
        if (map[DefinitionKeys.Class] is not null)
            return DefinitionKeys.Class;
        var isField = BoundMember.Named(declared, DefinitionKeys.Type) is not null;
        return map[DefinitionKeys.Type] is not null && !isField ? DefinitionKeys.Type : null;
    }

    /// <summary>Makes an object, taking from the map whatever its constructor needs.</summary>
    private object Create(Type type, ref ContentNode map)
    {
        if (type.IsAbstract)
            throw new FormatException($"say which kind of {type.Name} this is, with '{DefinitionKeys.Class}:'");
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
            return Activator.CreateInstance(type)!;

        var constructor =
            type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length) ?? throw Expected(type, map);
        var arguments = new List<object?>();
        foreach (var parameter in constructor.GetParameters())
        {
            var (key, node) = map.Entries.FirstOrDefault(entry => BoundMember.Matches(entry.Key, parameter.Name!));
            if (node is null && !parameter.IsOptional)
                throw new FormatException($"{type.Name} requires '{parameter.Name}'");
            // TryRead has already handled a bad value, so the object is still made: Invoke turns a
            // null into zero for a number.
            arguments.Add(
                node is not null && TryRead(node, parameter.ParameterType, out var value) ? value
                : parameter.HasDefaultValue ? parameter.DefaultValue
                : null
            );
            // A used key goes even when its value failed, so that Fill does not read it again.
            map = node is null ? map : map.Without(key);
        }
        return constructor.Invoke([.. arguments]);
    }

    /// <summary>
    /// Parse comes before any constructor; what it throws arrives wrapped, and Attempt unwraps it.
    /// </summary>
    private object? ReadShorthand(ContentNode node, Type type) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse
            ? parse.Invoke(null, [node.Text])
            : Construct(type, [node]);

    /// <summary>Calls the constructor that takes this many values: [1, 2] for a vector, 2.5 for a timer.</summary>
    private object? Construct(Type type, IReadOnlyList<ContentNode> values)
    {
        if (ValueConstructors.GetOrAdd((type, values.Count), ConstructorFor) is not ({ } constructor, var takesAny))
            return null;
        if (takesAny)
            return constructor.Invoke([ReadArray(values, constructor.GetParameters()[0].ParameterType)]);
        // This calls ReadValue, not TryRead: one bad value stops the whole object, since no
        // argument can be left out. Type.Missing asks for the parameter's default, so [1, 2] fits
        // (x, y, z = 0).
        var arguments = constructor
            .GetParameters()
            .Select(
                (parameter, i) => i < values.Count ? ReadValue(values[i], parameter.ParameterType, null) : Type.Missing
            );
        return constructor.Invoke([.. arguments]);
    }

    /// <summary>One that takes any number of values, or else the first that takes this many.</summary>
    private static (ConstructorInfo?, bool TakesAny) ConstructorFor((Type Type, int Count) wanted) =>
        wanted.Type.GetConstructors().FirstOrDefault(TakesAnyNumber) is { } open
            ? (open, true)
            : (wanted.Type.GetConstructors().FirstOrDefault(candidate => Takes(candidate, wanted.Count)), false);

    /// <summary>
    /// Unlike the array read from a single node, this one keeps its length, and the first bad value
    /// throws.
    /// </summary>
    private Array ReadArray(IReadOnlyList<ContentNode> values, Type arrayType)
    {
        var array = Array.CreateInstanceFromArrayType(arrayType, values.Count);
        for (var i = 0; i < values.Count; i++)
            array.SetValue(ReadValue(values[i], arrayType.GetElementType()!, null), i);
        return array;
    }

    private static bool TakesAnyNumber(ConstructorInfo constructor) =>
        constructor.GetParameters() is [var only] && only.IsDefined(typeof(ParamArrayAttribute));

    private static bool Takes(ConstructorInfo constructor, int count)
    {
        var parameters = constructor.GetParameters();
        // One value fits (seconds, loop = false) but not (x, y). A span cannot be boxed for
        // Invoke, and a parameter of the class's own type could have a lone value read as that
        // class again without end.
        return count <= parameters.Length
            && parameters.Skip(count).All(parameter => parameter.IsOptional)
            && parameters.All(parameter =>
                !parameter.ParameterType.IsByRefLike && parameter.ParameterType != constructor.DeclaringType
            );
    }
}
