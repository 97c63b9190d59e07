namespace Undermaw;

/// <summary>Marks the picture of a weapon in hand, which it finds on its own object.</summary>
public sealed class HandSprite : Component
{
    [Transient]
    public SpriteRenderer? _spriteRenderer;

    protected override void Created() => _spriteRenderer = Get<SpriteRenderer>();
}
