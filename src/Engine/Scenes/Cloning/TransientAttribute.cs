namespace Undermaw.Engine;

/// <summary>Marks a public field as run-time state: content cannot set it, and a clone starts with its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
