namespace Undermaw.Engine;

/// <summary>Makes a property or a private field a <see cref="DataMember"/>, which a public field is by itself.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataAttribute : Attribute;
