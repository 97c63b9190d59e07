/*
 * Resolves dotted paths by reflection, so that text can read, set or call things in the running
 * game. Read lets Root turn the first name into a class or an object and folds the remaining names
 * through Follow. Write and Call stop one name short in OwnerOf and then pick the member with the
 * last name. These lookups go through Members, non-public members included, and Convert turns text
 * into the type that a field, property or parameter asks for.
 */
using System.Collections;
using System.Reflection;

namespace Undermaw.Workbench;

/// <summary>
/// Reaches into the running game by a dotted path. It starts at an object ("Hero.Position.X") or at a class, meaning its
/// statics or else its first instance ("Clock.Scale"), and goes on through members, components and list indices.
/// </summary>
public static class ValuePath
{
    /// <summary>
    /// DeclaredOnly belongs with the loop in Members, which climbs the base types itself: GetMember
    /// on a derived type leaves out the private members of its bases, and without this flag
    /// inherited ones would come up twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A lookup gives an empty sequence for an unknown name instead of throwing, and Root and
    /// Follow rely on that. Types that share a simple name share a key.
    /// </summary>
    private static readonly ILookup<string, Type> Classes = new[] { typeof(GameStart), typeof(GameLoop) }
        .SelectMany(type => type.Assembly.GetExportedTypes())
        .ToLookup(type => type.Name);

    /// <summary>Null when something along the way is not there.</summary>
    public static object? Read(string path)
    {
        var names = path.Split('.');
        // For "Hero.Position.X", Root gets "Hero" and "Position", then Follow takes "Position" and
        // "X". Root only peeks at the second name to choose between statics and an instance, so
        // that name is still followed.
        var value = names.Skip(1).Aggregate(Root(names[0], names.ElementAtOrDefault(1)), Follow);
        // After the type pattern the reference cannot be null, so this comparison matters only
        // through the entity's own equality, by which an entity can count as null.
        return value is SceneEntity entity && entity == null ? null : value;
    }

    /// <param name="text">The value as content would write it.</param>
    public static void Write(string path, string text)
    {
        var (owner, name) = OwnerOf(path);
        switch (Members(owner, name).FirstOrDefault())
        {
            // A struct owner is a boxed copy, and setting a member on it would leave the game
            // unchanged, so such paths fall to the default case and throw.
            case FieldInfo field when !owner.GetType().IsValueType:
                field.SetValue(owner, Convert(text, field.FieldType));
                break;
            case PropertyInfo { CanWrite: true } property when !owner.GetType().IsValueType:
                property.SetValue(owner, Convert(text, property.PropertyType));
                break;
            default:
                throw new ScriptException($"{path} cannot be set");
        }
    }

    public static object? Call(string path, string[] texts)
    {
        var (owner, name) = OwnerOf(path);
        // Overloads are told apart by argument count alone: the first that accepts the count wins,
        // the most derived class first.
        var method =
            Members(owner, name).OfType<MethodInfo>().FirstOrDefault(method => Accepts(method, texts.Length))
            ?? throw new ScriptException($"{path} is no method that takes {texts.Length} arguments");
        // Type.Missing makes Invoke fill in the default value of an optional parameter.
        var values = method
            .GetParameters()
            .Select(
                (parameter, index) =>
                    index < texts.Length ? Convert(texts[index], parameter.ParameterType) : Type.Missing
            );
        return method.Invoke(owner, [.. values]);
    }

    public static string Show(object? value) =>
        value switch
        {
            null => "null",
            IEnumerable items and not string => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
            _ => value.ToString() ?? "",
        };

    /// <summary>
    /// For a method (a, b = 1), counts 1 and 2 pass, while 0 and 3 do not.
    /// </summary>
    private static bool Accepts(MethodInfo method, int count) =>
        method.GetParameters() is var parameters
        && parameters.Length >= count
        && parameters.Skip(count).All(parameter => parameter.IsOptional);

    /// <summary>
    /// The owner of "Clock.Scale" is the root itself, since no names lie between; a single name has
    /// no owner and throws. Holder may then move from the object found to a component that has the
    /// member.
    /// </summary>
    private static (object Owner, string Name) OwnerOf(string path)
    {
        var names = path.Split('.');
        var owner = names.Length > 1 ? names[1..^1].Aggregate(Root(names[0], names[1]), Follow) : null;
        return (Holder(owner ?? throw new ScriptException($"there is nothing at {path}"), names[^1]), names[^1]);
    }

    /// <summary>
    /// Statics come first, then a live instance of the class, then an object with that name; a
    /// class without an instance falls through to the last.
    /// </summary>
    private static object? Root(string name, string? member)
    {
        var type = Classes[name].FirstOrDefault();
        if (type is not null && member is not null && Members(type, member).Any(IsStatic))
            return type;
        var instance = type is null ? null : ObjectFinder.FindComponent(type);
        return instance != null ? instance : ObjectFinder.Find(name);
    }

    private static object? Follow(object? from, string name)
    {
        if (from is null)
            return null;
        // An index counts from 0, and one beyond the end gives null rather than an exception.
        if (from is IEnumerable items && int.TryParse(name, out var index))
            return items.Cast<object?>().ElementAtOrDefault(index);
        var owner = Holder(from, name);
        // A field or property goes before a component of the same name. A component also matches
        // by the name of a base class, through IsInstanceOfType.
        return Members(owner, name).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue(owner),
            PropertyInfo property => property.GetValue(owner),
            _ => Neighbours(owner)
                .FirstOrDefault(neighbour => Classes[name].Any(type => type.IsInstanceOfType(neighbour)))
                ?? throw new ScriptException($"{owner} has no member or component '{name}'"),
        };
    }

    /// <summary>A member that an object or a component lacks is looked for on the object and its other components.</summary>
    private static object Holder(object from, string name) =>
        Neighbours(from).Prepend(from).FirstOrDefault(candidate => Members(candidate, name).Any()) ?? from;

    private static IEnumerable<object> Neighbours(object value) =>
        value switch
        {
            SceneObject sceneObject => [sceneObject, .. sceneObject.Components],
            Component component => Neighbours(component.SceneObject),
            _ => [],
        };

    /// <summary>
    /// Yields the most derived members first, so callers that take the first get the override. A
    /// Type as owner stands for the class it describes.
    /// </summary>
    private static IEnumerable<MemberInfo> Members(object owner, string name)
    {
        for (var type = owner as Type ?? owner.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var member in type.GetMember(name, Declared))
                yield return member;
        }
    }

    private static bool IsStatic(MemberInfo member) =>
        member
            is FieldInfo { IsStatic: true }
                or MethodInfo { IsStatic: true }
                or PropertyInfo { GetMethod.IsStatic: true };

    /// <summary>"@PATH" stands for what is at that path.</summary>
    private static object? Convert(string text, Type type)
    {
        // This comes before the string case, so a string argument with a leading "@" is also read
        // as a path. If the value is an object or component, the part of it that fits the wanted
        // type is passed.
        if (text.StartsWith('@'))
            return Read(text[1..]) is { } value
                ? Neighbours(value).FirstOrDefault(type.IsInstanceOfType) ?? value
                : null;
        if (type == typeof(string))
            return text;
        // Only lists, maps and null go through the parser; other text becomes a plain node as it
        // stands.
        var node = text is ['[' or '{', ..] or "null"
            ? ContentNode.Parse(text)
            : new ContentNode("script", 1, "") { Text = text };
        // The target type is known only at run time, so the generic As has to be closed over it by
        // reflection.
        return typeof(ContentNode).GetMethod(nameof(ContentNode.As), 1, [])!.MakeGenericMethod(type).Invoke(node, null);
    }
}
