namespace Undermaw.Engine;

/// <summary>Marks a component that stalls unless a clip of its object's animator calls each of these methods.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAnimationEventsAttribute(params string[] methods) : Attribute
{
    public IReadOnlyList<string> Methods { get; } = methods;
}
