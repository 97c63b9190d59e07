namespace Undermaw.Engine;

/// <summary>A record or template as written, with all that it inherits merged in.</summary>
internal sealed record Definition(string Path, ContentNode Node, bool IsAbstract)
{
    /// <summary>The key that names a record's class; null for a template.</summary>
    public string? ClassKey =>
        Node[DefinitionKeys.Class] is not null ? DefinitionKeys.Class
        : Node[DefinitionKeys.Type] is not null ? DefinitionKeys.Type
        : null;
}
