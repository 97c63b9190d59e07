namespace Undermaw.Engine;

/// <summary>
/// Marks a component that no content places yet on purpose: the room, boss or panel that puts it in the game is still to
/// come, or the component serves a build that this one is not. The content check lists such components apart, with the
/// reason, instead of among those that nothing uses.
/// </summary>
/// <param name="reason">What will place it, or why nothing does, for whoever reads the check's list.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UnplacedAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
