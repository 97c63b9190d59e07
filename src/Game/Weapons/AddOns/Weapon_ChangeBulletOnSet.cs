/*
 * OnEquip has to run before the set effect changes, because it records the hand's own bullet,
 * which OnActiveSetEffect puts back when the set breaks.
 */
namespace Undermaw;

/// <summary>Fires another bullet while its set is worn.</summary>
public class Weapon_ChangeBulletOnSet : Weapon_AddOn
{
    public SceneObject? setEffectBulletPrefab;

    [Transient]
    public SceneObject? originalBulletPrefab;

    public override void OnEquip(Character_Hand hand)
    {
        base.OnEquip(hand);
        originalBulletPrefab = hand.bulletPrefab;
    }

    public override void OnActiveSetEffect(Character_Hand hand, bool active) =>
        hand.bulletPrefab = active ? setEffectBulletPrefab : originalBulletPrefab;
}
