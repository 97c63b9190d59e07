using System.Collections;

namespace Undermaw.Engine;

public sealed partial class ContentBinder
{
    /// <summary>Scene objects and components are always referred to; an asset can also be written in place, as a map.</summary>
    private static bool IsReference(ContentNode node, Type type) =>
        type.IsAssignableTo(typeof(SceneEntity))
        || (
            node.IsScalar
            && (type.IsAssignableTo(typeof(Asset)) || (type.IsInterface && !type.IsAssignableTo(typeof(IEnumerable))))
        );

    private object ReadReference(ContentNode node, Type type) =>
        node.Text.Length > 0
            ? new ObjectReference(node).Resolve(Owner, type)
            : throw new FormatException($"expected the path of a {type.Name}, found {node}");

    /// <summary>Reads one path that stands for many things: an animation's frames, a folder's or an object's "/*".</summary>
    private Array? ReadGroup(ContentNode node, Type itemType)
    {
        if (!IsReference(node, itemType))
            return null;
        if (!node.Text.EndsWith("/*", StringComparison.Ordinal))
            return itemType.IsAssignableTo(typeof(Asset))
                ? (Array?)Resources.Find(node.Text, itemType.MakeArrayType())
                : null;

        var reference = new ObjectReference(node);
        var members = reference.IsGroup
            ? reference.ResolveGroup(Owner, itemType)
            : Resources.List(node.Text[..^2]).Select(path => Resources.Find(path, itemType)).OfType<object>();
        var group = new ArrayList(members.ToList());
        return group.Count > 0
            ? group.ToArray(itemType)
            : throw new ContentException($"there is no {itemType.Name} in {node}");
    }

    /// <summary>Notes where a value came from, for the rules of a content check.</summary>
    private object? Record(object? value, ContentNode node)
    {
        if (value is not null && definition is { IsAbstract: false })
            Resources.Current.Sites?.Add(new ContentSite(value, node, definition.Path, Owner));
        return value;
    }
}
