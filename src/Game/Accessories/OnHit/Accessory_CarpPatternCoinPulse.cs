/*
 * Counts weapon blows and drops a coin at the target when the count reaches onHit_count.
 * OnActivateWeapon decides beforehand, at each weapon change, whether blows count at all.
 */
using static Undermaw.Creature.HitData;

namespace Undermaw;

/// <summary>Blows with a melee weapon knock coins out of enemies.</summary>
public sealed class Accessory_CarpPatternCoinPulse : HitAccessory
{
    private static readonly Vector2 CoinOffset = new(0, 0.3f);

    /// <summary>Blows for each coin.</summary>
    public int onHit_count = 1;

    private int onHit_counter;
    private bool onCoinDrop;

    /// <summary>
    /// One melee weapon in either hand is enough.
    /// </summary>
    public override void OnActivateWeapon(Character_Hand? main, Character_Hand? off) =>
        onCoinDrop = IsMelee(main) || IsMelee(off);

    protected override void OnHitTarget(Creature target, Creature.HitData hit)
    {
        var isBlow = hit is { hitType: Creature.HitType.MELEE, attackFromType: AttackFromType.FROM_WEAPON };
        // The counter is raised last in the chain, so hits refused by the earlier tests do not
        // count. With onHit_count at 3, the third blow passes and pays.
        if (!onCoinDrop || !isBlow || target.SceneObject.Tag == Tags.Prop || ++onHit_counter < onHit_count)
            return;
        onHit_counter = 0;
        FxPool.Instance.CreateCoin(target.Position + CoinOffset);
        SoundManager.PlayFX(useClip);
    }

    private static bool IsMelee(Character_Hand? hand) =>
        hand != null && hand.connectedData?.attackType == WeaponAttackType.MELEE;
}
