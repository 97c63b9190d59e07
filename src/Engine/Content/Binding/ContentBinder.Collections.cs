/*
 * Builds arrays, generic collections and dictionaries for ReadValue, which goes on to ReadObject
 * when ReadCollection gives null. A generic collection is first read as an array and then handed
 * to its constructor. Items and entries are bound one by one with TryRead, so a bad one is left
 * out, while a wrong shape throws for the whole node.
 */
using System.Collections;

namespace Undermaw.Engine;

public sealed partial class ContentBinder
{
    /// <summary>Reads an array, list, set or dictionary; null when the type is none of these.</summary>
    private object? ReadCollection(ContentNode node, Type type)
    {
        if (type.IsSZArray)
            return ReadArray(node, type.GetElementType()!);
        if (!type.IsGenericType || !type.IsAssignableTo(typeof(IEnumerable)))
            return null;
        return type.GenericTypeArguments switch
        {
            [var item] => Activator.CreateInstance(Concrete(type, typeof(List<>)), [ReadArray(node, item)]),
            [var key, var value] => ReadDictionary(node, Concrete(type, typeof(Dictionary<,>)), key, value),
            _ => null,
        };
    }

    private static Type Concrete(Type type, Type standard) =>
        type.IsInterface ? standard.MakeGenericType(type.GenericTypeArguments) : type;

    private Array ReadArray(ContentNode node, Type itemType)
    {
        if (node.IsBlank)
            throw new FormatException($"expected a list, found {node}");
        // A single point such as [1, 2] has scalar items, while a list of points such as [[1, 2]]
        // does not.
        if (itemType == typeof(Vector2) && node.Items.Any(item => item.IsScalar))
            throw new FormatException("expected a list of points, such as [[1, 2]]");
        if (node.IsScalar && ReadGroup(node, itemType) is { } group)
            return group;

        // A lone item needs no brackets.
        var nodes = node.IsList ? node.Items : [node];
        var items = new ArrayList();
        foreach (var itemNode in nodes)
        {
            if (TryRead(itemNode, itemType, out var item))
                items.Add(item);
        }
        return items.ToArray(itemType);
    }

    private IDictionary ReadDictionary(ContentNode node, Type type, Type keyType, Type valueType)
    {
        if (!node.IsMap && !node.IsBlank)
            throw new FormatException($"expected a map, found {node}");
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (name, entry) in node.Entries)
        {
            // Keys pass through the same TryRead as values, so they need not be strings; the node
            // borrows the entry's place for faults.
            var keyNode = new ContentNode(entry.File, entry.Line, entry.Field) { Text = name, IsQuoted = true };
            // The single & reads the value even when the key fails, so that both are checked.
            if (TryRead(keyNode, keyType, out var key) & TryRead(entry, valueType, out var value))
                dictionary[key!] = value;
        }
        return dictionary;
    }
}
