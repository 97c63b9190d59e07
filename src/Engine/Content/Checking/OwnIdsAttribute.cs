namespace Undermaw.Engine;

/// <summary>Marks a class whose records are numbered apart from those of the class that it derives from.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OwnIdsAttribute : Attribute;
