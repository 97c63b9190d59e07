namespace Undermaw.Engine;

/// <summary>Marks a text, or a list of them, as keys that must have English in the text table.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute;
