namespace Undermaw.Engine;

/// <summary>A <see cref="ValueReader{T}"/> of any type.</summary>
internal interface IValueReader
{
    Type Type { get; }

    object? Read(ContentNode node, ContentBinder binder);
}
