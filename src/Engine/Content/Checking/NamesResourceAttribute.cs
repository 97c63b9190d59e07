namespace Undermaw.Engine;

/// <summary>Marks a text, or a list of them, as paths of resources that must exist but are loaded later.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NamesResourceAttribute : Attribute;
