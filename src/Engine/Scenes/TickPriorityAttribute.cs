namespace Undermaw.Engine;

/// <summary>Lower numbers start and tick first; a class without one has 0. Equals go in creation order.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TickPriorityAttribute(int priority) : Attribute
{
    public int Priority { get; } = priority;
}
