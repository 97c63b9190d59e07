/*
 * Reads one YAML document into a tree of nodes by recursive descent over the parser's events.
 * ReadNode takes one node and hands lists and maps to ReadItems and ReadEntries, which call it
 * back for their contents; they share one parser, so each must consume exactly its own events.
 * Broken syntax ends the read with a fault and an empty map, while an unknown tag or a repeated
 * key is reported and reading goes on.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Undermaw.Engine;

/// <summary>Turns the YAML parser's events into <see cref="ContentNode"/>s, with anchors and merge keys applied.</summary>
internal sealed class YamlReader(IParser parser, string file, Action<ContentFault> report)
{
    private const string MergeKey = "<<";
    private const string ReplaceTag = "!replace";

    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public static ContentNode Read(string yaml, string file, Action<ContentFault> report)
    {
        var scanner = new Scanner(new StringReader(yaml));
        try
        {
            if (new YamlReader(new Parser(scanner), file, report).ReadDocument() is { } root)
                return root;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            // An InvalidOperationException carries no position, so the scanner's own is used,
            // which is why the scanner is made outside the try.
            var place = error is YamlException located ? located.Start : scanner.CurrentPosition;
            report(new ContentFault(file, (int)place.Line, "", $"not valid YAML: {error.Message}"));
        }
        return new ContentNode(file, 1, "").WithEntries([]);
    }

    private ContentNode? ReadDocument()
    {
        parser.Consume<StreamStart>();
        // Empty text has no document: Read then returns an empty map without a fault.
        if (!parser.TryConsume<DocumentStart>(out _))
            return null;
        var root = ReadNode("", NextLine());
        parser.Consume<DocumentEnd>();
        // A second document in the same text throws here, which discards the first as well.
        parser.Consume<StreamEnd>();
        return root;
    }

    private int NextLine() => parser.Accept<ParsingEvent>(out var next) ? (int)next.Start.Line : 0;

    private ContentNode ReadNode(string field, int line)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"no anchor is named '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        var node = start switch
        {
            Scalar scalar => new ContentNode(file, line, field)
            {
                Text = scalar.Value,
                IsQuoted = scalar.Style != ScalarStyle.Plain,
            },
            SequenceStart => new ContentNode(file, line, field) { Items = ReadItems(field) },
            _ => new ContentNode(file, line, field)
            {
                OwnEntries = ReadEntries(field),
                Replaces = start.Tag == ReplaceTag,
            },
        };
        if (!start.Tag.IsEmpty && start.Tag != ReplaceTag)
            report(
                new ContentFault(file, line, field, $"unknown tag '{start.Tag}'; text that starts with ! needs quotes")
            );
        // Stored once the node is complete, so an alias inside it cannot reach it. A name used
        // again serves the aliases that follow.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadItems(string field)
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode($"{field}[{items.Count}]", NextLine()));
        return items;
    }

    private OrderedDictionary<string, ContentNode> ReadEntries(string field)
    {
        var entries = new OrderedDictionary<string, ContentNode>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            // The key's line is passed down because a nested value may start below it. Under
            // "stats", the key "hp" gets the field "stats.hp".
            var value = ReadNode(field.Length > 0 ? $"{field}.{key.Value}" : key.Value, (int)key.Start.Line);
            if (!entries.TryAdd(key.Value, value))
                report(new ContentFault(file, (int)key.Start.Line, value.Field, $"the key '{key.Value}' is repeated"));
        }
        // Merging comes last, and TryAdd lets written keys win: "hp: 9" over a merged map of hp 5
        // and speed 2 gives hp 9 and speed 2. In a list of maps, the earlier one wins.
        if (entries.Remove(MergeKey, out var merged))
        {
            foreach (var (key, value) in (merged.IsList ? merged.Items : [merged]).SelectMany(map => map.Entries))
                entries.TryAdd(key, value);
        }
        return entries;
    }
}
