namespace Undermaw;

/// <summary>The gems on the temple's front, one lit for each hero point.</summary>
public sealed class Temple_Gem : Component
{
    public required Sprite[] gemsSprite;

    private SpriteRenderer spriteRenderer = null!;

    protected override void Created() => spriteRenderer = Require<SpriteRenderer>();

    protected override void Tick()
    {
        var points = SaveManager.GetCurrent().GetValue(HeroSaveKeys.HeroPointKey, 0);
        spriteRenderer.sprite = gemsSprite[Math.Clamp(points, 0, gemsSprite.Length - 1)];
    }
}
