namespace Undermaw;

/// <summary>While its set is worn the boomerang spins in the hand, looks the part, and throws another kind.</summary>
public sealed class Weapon_Boomerang : Weapon_AddOn
{
    public SpriteRenderer? spriteRenderer;
    public Animator? animator;
    public Sprite? normalImage;
    public Sprite? setImage;
    public SceneObject? setEffectBulletPrefab;

    [Transient]
    public SceneObject? originalBulletPrefab;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        originalBulletPrefab = hand.bulletPrefab;
    }

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        if (animator != null)
            animator.IsEnabled = active;
        if (spriteRenderer != null)
            spriteRenderer.sprite = active ? setImage : normalImage;
        hand.bulletPrefab = active ? setEffectBulletPrefab : originalBulletPrefab;
    }
}
