namespace Undermaw.Engine;

/// <summary>Lays overrides over what they inherit: maps merge key by key, and anything else is replaced.</summary>
internal static class NodeMerger
{
    public static ContentNode Merge(ContentNode? inherited, ContentNode own)
    {
        if (inherited is not { IsMap: true })
            return own;
        if (own.IsBlank)
            return inherited;
        if (!own.IsMap || own.Replaces)
            return own;

        var entries = new OrderedDictionary<string, ContentNode>(inherited.Entries);
        foreach (var (key, value) in own.Entries)
        {
            // A removal that removes nothing stays, to be reported by whoever reads it.
            if (!value.IsWord(DefinitionKeys.Remove) || !entries.Remove(key))
                entries[key] = Merge(inherited[key], value);
        }
        return own with { OwnEntries = entries };
    }
}
