namespace Undermaw;

/// <summary>Keeps a sprite reading as drawn under a parent that faces left: the sprite is mirrored back.</summary>
public sealed class FixedLossyScale : Component
{
    public required SpriteRenderer _spriteRenderer;

    protected override void LateTick() => _spriteRenderer.flipX = SceneObject.WorldScale.X < 0;
}
