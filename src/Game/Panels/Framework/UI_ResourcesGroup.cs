namespace Undermaw;

/// <summary>Enlarges a group of counters.</summary>
public sealed class UI_ResourcesGroup : Component
{
    private const float Scale = 1.33f;

    protected override void Created() => SceneObject.LocalScale = new Vector2(Scale);
}
