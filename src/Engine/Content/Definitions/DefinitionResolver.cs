/*
 * Turns written YAML nodes into definitions with bases, family-wide values and nested children
 * merged in. Find tries this resolver's own cache, then the library's faultless definitions, and
 * only then Resolve. Expanding a node calls Find again for each base, so the resolving list works
 * as a stack that reveals loops and carries word of faults to whatever leans on them. Faultless
 * results are shared through the library; others stay here.
 */
using static Undermaw.Engine.DefinitionKeys;

namespace Undermaw.Engine;

/// <summary>Finds definitions in their files, and merges in their bases and nested templates.</summary>
internal sealed class DefinitionResolver(ResourceCache resources)
{
    private readonly Dictionary<string, Definition> resolved = new(ResourcePaths.Comparer);
    private readonly List<Resolving> resolving = [];

    /// <summary>
    /// A file without a family has one entry, the empty name, which stands for the whole file.
    /// </summary>
    public static IEnumerable<string> EntriesOf(ContentFile file) => FamilyOf(file)?.Entries.Keys ?? [""];

    public Definition? Find(string path) =>
        resources
            .Library.Locate(path)
            .Where(place => ResourceCache.LoaderOf(place.File) is DefinitionLoader)
            .Select(place => Find(place.File, place.Entry))
            .FirstOrDefault(definition => definition is not null);

    /// <exception cref="ContentException">The definition is being resolved already: it inherits from itself.</exception>
    public Definition? Find(ContentFile file, string entry)
    {
        if (SpellingOf(file, entry) is not { } name)
            return null;
        var path = ResourcePaths.Join(file.Path, name);
        // The cache is filled only when Resolve returns, so a path met again while under way
        // reaches the loop check there.
        if (!resolved.TryGetValue(path, out var definition))
            definition = resolved[path] = Faultless(path) ?? Resolve(file, name, path);
        // What leans on a faulty definition must be resolved again too, or the next game would not hear of the fault.
        if (resolving.Count > 0 && Faultless(path) is null)
            resolving[^1].LeansOnAFault = true;
        return definition;
    }

    private Definition? Faultless(string path) => resources.Library.FaultlessDefinitions.GetValueOrDefault(path);

    private Definition Resolve(ContentFile file, string name, string path)
    {
        // With X inheriting from A, A from B and B from A, the message starts at the repeated
        // path: A -> B -> A. Throwing before the step is added leaves the stack as it was.
        if (resolving.Exists(step => step.Path == path))
            throw new ContentException(
                $"inheritance loop: {string.Join(" -> ", resolving.Select(step => step.Path).SkipWhile(step => step != path))} -> {path}"
            );

        // A changed count means that a fault was reported during this expansion. A base already
        // cached as faulty reports nothing new, which is why LeansOnAFault is needed as well.
        var faults = ContentFaults.ReportedOnThisThread;
        var step = new Resolving(path);
        resolving.Add(step);
        var own = FamilyOf(file)?[name] ?? file.Root;
        var node = name.Length > 0 ? ExpandMember(own, file) : Expand(own, file, 0);
        resolving.Remove(step);
        // Whether it is abstract is read from its own node, not the merged one, so heirs of an
        // abstract base are not abstract themselves.
        var definition = new Definition(path, node.Without(Abstract), own.Get(Abstract, false));
        return step.LeansOnAFault || ContentFaults.ReportedOnThisThread != faults
            ? definition
            : resources.Library.FaultlessDefinitions.GetOrAdd(path, definition);
    }

    private static ContentNode? FamilyOf(ContentFile file) =>
        file.Root[Family] is { IsMap: true } family ? family : null;

    /// <summary>
    /// Gives the name as the file spells it, because Resolve indexes the family with it.
    /// </summary>
    private static string? SpellingOf(ContentFile file, string entry) =>
        EntriesOf(file).FirstOrDefault(name => ResourcePaths.Comparer.Equals(name, entry));

    /// <summary>What a family file says outside "family" holds for each member; a sibling base has it already.</summary>
    private ContentNode ExpandMember(ContentNode member, ContentFile file)
    {
        member = AsMap(member);
        var shared = file.Root.Without(Family);
        if (member[Base] is { } parent)
        {
            // Merging the shared values again would lay them over the sibling's own: a shared
            // speed of 2 would undo a sibling's 4.
            if (SpellingOf(file, parent.Text) is not null)
                return Expand(member, file, 0);
            // The member's base takes the place of the file's, beneath the shared values. With
            // health 3 in the base, 5 shared and 9 in the member, 9 wins; without the member's, 5
            // does.
            shared = NodeMerger.Merge(shared, member.WithEntries([new(Base, parent)]));
        }
        return NodeMerger.Merge(Expand(shared, file, 0), Expand(member.Without(Base), file, 0));
    }

    /// <param name="depth">How far below its definition's root the object lies.</param>
    private ContentNode Expand(ContentNode node, ContentFile file, int depth)
    {
        node = AsMap(node);
        var own = node.WithEntries(
            node.Without(Base)
                .Entries.Select(entry =>
                    KeyValuePair.Create(
                        entry.Key,
                        entry.Key switch
                        {
                            Components => Anchor(entry.Value, depth),
                            Children => MapValues(
                                UnfoldPaths(entry.Value),
                                child => ExpandChild(child, file, depth + 1)
                            ),
                            _ => entry.Value,
                        }
                    )
                )
        );
        // What is written here goes over the base, whose nodes come already expanded and anchored
        // to their own root. Only a nested object with a base is marked Replaces.
        return node[Base] is { } parent
            ? NodeMerger.Merge(FindBase(parent, file), own) with
            {
                Replaces = depth > 0,
            }
            : own;
    }

    /// <summary>A child named by a path, "Arm/Hand", is short for an Arm whose children hold Hand.</summary>
    private static ContentNode UnfoldPaths(ContentNode children)
    {
        if (!children.IsMap)
            return children;
        var unfolded = new OrderedDictionary<string, ContentNode>();
        foreach (var (key, value) in children.Entries)
        {
            // Only the first step is split off: "Arm/Hand/Ring" gives Arm a child "Hand/Ring",
            // which is unfolded when Expand reaches Arm's children.
            var steps = key.Split('/', 2);
            var child = steps.Length == 1 ? value : MapOf(Children, MapOf(steps[1], value));
            // Arm and "Arm/Hand" may both be written. If Arm came first as a bare path, AsMap
            // keeps that path as its base.
            unfolded[steps[0]] = unfolded.TryGetValue(steps[0], out var earlier)
                ? NodeMerger.Merge(AsMap(earlier), child)
                : child;
        }
        return children with { OwnEntries = unfolded };
    }

    /// <summary>
    /// The new map takes the value's file and line, so faults still point at what was written.
    /// </summary>
    private static ContentNode MapOf(string key, ContentNode value) =>
        new ContentNode(value.File, value.Line, value.Field).WithEntries([new(key, value)]);

    /// <summary>
    /// The word for removal must stay bare; Expand would take it for the path of a base.
    /// </summary>
    private ContentNode ExpandChild(ContentNode child, ContentFile file, int depth) =>
        child.IsWord(Remove) ? child : Expand(child, file, depth);

    private ContentNode? FindBase(ContentNode name, ContentFile file)
    {
        try
        {
            // The same file is searched first, so a family member can name a sibling by its entry
            // alone.
            if (name.Text.Length > 0 && (Find(file, name.Text) ?? Find(name.Text)) is { } definition)
                return definition.Node;
            name.Fault($"there is no record or template {name} to inherit from");
        }
        catch (ContentException loop)
        {
            // A loop is reported at the base that closes it, and that object carries on without a
            // base.
            name.Fault(loop.Message);
        }
        return null;
    }

    /// <summary>A bare path is short for {base: path}.</summary>
    private static ContentNode AsMap(ContentNode node)
    {
        if (node.IsMap)
            return node;
        if (node.IsList)
            node.Fault($"expected a map, found {node}");
        var map = new ContentNode(node.File, node.Line, node.Field);
        return map.WithEntries(node.Text.Length > 0 ? [new(Base, node)] : []);
    }

    /// <summary>Ties each "/A/B" to this definition's root, which will not be the root once it is nested in another.</summary>
    private static ContentNode Anchor(ContentNode node, int depth) =>
        node.IsMap ? MapValues(node, value => Anchor(value, depth))
        : node.IsList ? node with { Items = [.. node.Items.Select(item => Anchor(item, depth))] }
        : node.Text.StartsWith('/') ? node with { RootDistance = depth }
        : node;

    private static ContentNode MapValues(ContentNode map, Func<ContentNode, ContentNode> change) =>
        map.IsMap
            ? map.WithEntries(map.Entries.Select(entry => KeyValuePair.Create(entry.Key, change(entry.Value))))
            : map;

    /// <summary>A definition whose bases and nested templates are being merged in.</summary>
    private sealed class Resolving(string path)
    {
        public string Path => path;

        /// <summary>
        /// Set by Find on the definition that asked, and so passed up the chain one asker at a
        /// time.
        /// </summary>
        public bool LeansOnAFault { get; set; }
    }
}
