namespace Undermaw;

/// <summary>While its set is worn the boomerang spins in the hand, looks the part, and throws another kind.</summary>
public sealed class Weapon_Boomerang : Weapon_ChangeBulletOnSet
{
    public SpriteRenderer? spriteRenderer;
    public Animator? animator;
    public Sprite? normalImage;
    public Sprite? setImage;

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        if (animator != null)
            animator.IsEnabled = active;
        if (spriteRenderer != null)
            spriteRenderer.sprite = active ? setImage : normalImage;
        base.OnActiveSetEffect(hand, active);
    }
}
