namespace Undermaw;

/// <summary>Enlarges a group of counters by a third, so that gold and souls read at a glance beside the bars.</summary>
public sealed class UI_ResourcesGroup : Component
{
    private const float Scale = 1.33f;

    protected override void Created() => SceneObject.LocalScale = new Vector2(Scale);
}
