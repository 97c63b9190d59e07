namespace Undermaw;

/// <summary>Keeps a sprite reading the right way round under a parent that turns.</summary>
public sealed class FixedLossyScale : Component
{
    public required SpriteRenderer _spriteRenderer;

    protected override void LateTick() => _spriteRenderer.flipX = SceneObject.WorldScale.X < 0;
}
