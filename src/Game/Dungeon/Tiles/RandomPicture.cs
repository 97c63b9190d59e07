namespace Undermaw;

/// <summary>A frame that sometimes shows one of the player's own pictures.</summary>
public sealed class RandomPicture : Component
{
    public required SpriteRenderer spriteRenderer;

    protected override void Started() =>
        spriteRenderer.sprite = MyTileManager.Instance.GetRandomPicture() ?? spriteRenderer.sprite;
}
