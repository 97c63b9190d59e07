namespace Undermaw.Engine;

/// <summary>Marks a method that never returns a destroyed object, so that <c>?.</c> and null patterns are safe on its result.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ReturnsLiveAttribute : Attribute;
