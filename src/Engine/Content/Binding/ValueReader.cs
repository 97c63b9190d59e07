namespace Undermaw.Engine;

/// <summary>Gives a type its own way of being written in content. Subclasses are discovered.</summary>
public abstract class ValueReader<T> : IValueReader
{
    Type IValueReader.Type => typeof(T);

    /// <summary>Reads a value. Report a fault at the node, or throw a <see cref="FormatException"/> to have it reported.</summary>
    public abstract T Read(ContentNode node, ContentBinder binder);

    object? IValueReader.Read(ContentNode node, ContentBinder binder) => Read(node, binder);
}
