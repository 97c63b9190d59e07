namespace Undermaw.Engine;

/// <summary>Marks a member whose value no two objects may share. A record's <c>id</c> is unique without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UniqueAttribute : Attribute;
