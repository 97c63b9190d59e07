namespace Undermaw;

/// <summary>The blade blooms while its set is worn.</summary>
public sealed class Weapon_BlackRose : Weapon_AddOn
{
    public SpriteRenderer? spriteRenderer;
    public Sprite? normalImage;
    public Sprite? setImage;

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        if (spriteRenderer != null)
            spriteRenderer.sprite = active ? setImage : normalImage;
    }
}
