namespace Undermaw;

/// <summary>
/// Marks a boss that looks for colliders on a layer of its lair, such as the walls that a ray lands it on. The lair's
/// <see cref="BossEnterTrigger"/> then fails the content check unless some collider of the lair stands on that layer:
/// a child does not take its parent's layer, so a wall set under a parent of the right layer would be found by nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SearchesLairAttribute(string layer) : Attribute
{
    public string Layer { get; } = layer;
}
