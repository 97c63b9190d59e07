namespace Undermaw;

/// <summary>The blade's hits pass through armour: neither toughness nor defence takes anything off them.</summary>
public sealed class Weapon_LightSaber : Weapon_AddOn
{
    [Transient]
    private bool a;

    public override void OnActivate(Character_Hand hand)
    {
        base.OnActivate(hand);
        if (a || hand.owner == null)
            return;
        hand.owner.onHitTargetDelegate += OnHitTarget;
        a = true;
    }

    public override void OnInactivate(Character_Hand hand)
    {
        base.OnInactivate(hand);
        if (!a)
            return;
        if (hand.owner != null)
            hand.owner.onHitTargetDelegate -= OnHitTarget;
        a = false;
    }

    private static void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON)
            return;
        hit.damageResist = 0;
    }
}
