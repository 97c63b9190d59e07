/*
 * The hand's delegate is held from OnEquip to OnUnequip, whether or not the set is worn, and
 * setEffectActivated decides at each shot if the flame is sped up. OnActiveSetEffect swaps the
 * sprite and the bullet prefab together with that flag.
 */
namespace Undermaw;

/// <summary>With its set the flamethrower burns hotter: another flame, flung 1.8 times as fast.</summary>
public sealed class Weapon_Flamethrower : Weapon_AddOn
{
    private const float SetSpeedFactor = 1.8f;

    public SceneObject? setEffectBulletPrefab;
    public SpriteRenderer? spriteRenderer;
    public Sprite? normalFlamethrower;
    public Sprite? enhancedFlamethrower;

    [Transient]
    public SceneObject? originalBulletPrefab;

    [Transient]
    private bool setEffectActivated;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        hand.onCreateBulletDelegate += OnCreateBullet;
        // This must be read before the set changes the hand's bullet, or the set's own flame would
        // be taken for the original and never be undone.
        originalBulletPrefab = hand.bulletPrefab;
    }

    public override void OnUnequip(Character_Hand hand)
    {
        base.OnUnequip(hand);
        hand.onCreateBulletDelegate -= OnCreateBullet;
    }

    public override void OnActiveSetEffect(Character_Hand hand, bool active)
    {
        setEffectActivated = active;
        if (spriteRenderer != null)
            spriteRenderer.sprite = active ? enhancedFlamethrower : normalFlamethrower;
        hand.bulletPrefab = active ? setEffectBulletPrefab : originalBulletPrefab;
    }

    private void OnCreateBullet(Character_Hand hand, float angle, Bullet flame)
    {
        // Speed is changed as the flame is created, so flames already flying keep theirs: 10
        // becomes 18 with the set.
        if (setEffectActivated)
            flame.fromSpeed *= SetSpeedFactor;
    }
}
