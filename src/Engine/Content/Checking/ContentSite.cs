namespace Undermaw.Engine;

/// <summary>An object that was bound from content, and the place where it was written.</summary>
/// <param name="ResourcePath">The template or record that it is part of.</param>
/// <param name="Owner">The template object whose component it is, or is inside; null in a record.</param>
public sealed record ContentSite(object Value, ContentNode Node, string ResourcePath, SceneObject? Owner)
{
    /// <summary>Reports a fault at a field such as "states.Attack.events", or as near to it as was written.</summary>
    public void Fault(string field, string message)
    {
        var node = Node;
        foreach (var key in field.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            var inner =
                node.IsList && int.TryParse(key, out var index)
                    ? node.Items.ElementAtOrDefault(index)
                    : node.Entries.LastOrDefault(entry => BoundMember.Matches(entry.Key, key)).Value;
            if (inner is null)
                break;
            node = inner;
        }
        node.Fault(message + ResourcePaths.Blame(node, ResourcePath));
    }

    public void Fault(string message) => Fault("", message);
}
