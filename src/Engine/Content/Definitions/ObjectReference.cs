namespace Undermaw.Engine;

/// <summary>
/// A reference to an object or component: ".", "./Child", "../Sibling", "/FromRoot" or a template's resource path,
/// optionally followed by "#label" to pick one of several components.
/// </summary>
internal readonly struct ObjectReference(ContentNode node, string? text = null)
{
    private const string EveryChild = "*";

    private readonly string[] parts = (text ?? node.Text).Split(DefinitionKeys.LabelMark, 2);

    public bool IsLocal => Path.StartsWith('.') || Path.StartsWith('/');

    /// <summary>"./Slots/*" stands for all the children of Slots.</summary>
    public bool IsGroup => IsLocal && Path.EndsWith(EveryChild, StringComparison.Ordinal);

    private string Path => parts[0];

    /// <summary>The object itself or its first component of the type, whichever is wanted; null when it has none.</summary>
    public static object? Pick(SceneObject target, Type wanted) =>
        wanted.IsInstanceOfType(target) ? target : target.Components.FirstOrDefault(wanted.IsInstanceOfType);

    public object Resolve(SceneObject? owner, Type wanted)
    {
        if (!IsLocal && parts.Length == 1)
            return Resources.Current.Load(Path, wanted);

        var target = IsLocal ? Follow(owner) : Resources.Load<SceneObject>(Path);
        var found = parts is [_, var label]
            ? target.Components.FirstOrDefault(component =>
                wanted.IsInstanceOfType(component) && HasLabel(component, label)
            )
            : Pick(target, wanted);
        return found ?? throw new ContentException($"{node} has no such {wanted.Name}");
    }

    /// <summary>Those of a group that are, or have, the type wanted.</summary>
    public IEnumerable<object> ResolveGroup(SceneObject? owner, Type wanted) =>
        Follow(owner).Children.Select(child => Pick(child, wanted)).OfType<object>();

    private static bool HasLabel(Component component, string label) =>
        Resources.Current.ComponentKeys.TryGetValue(component, out var key)
        && key.Split(DefinitionKeys.LabelMark).Contains(label);

    private SceneObject Follow(SceneObject? owner)
    {
        var steps = Path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var current = owner;
        foreach (var step in Enumerable.Repeat("..", node.RootDistance ?? 0).Concat(IsGroup ? steps[..^1] : steps))
        {
            if (current == null)
                break;
            current = step switch
            {
                "." => current,
                ".." => current.Parent,
                _ => current.FindChild(step),
            };
        }
        return current != null ? current : throw new ContentException($"there is no object at {node}");
    }
}
