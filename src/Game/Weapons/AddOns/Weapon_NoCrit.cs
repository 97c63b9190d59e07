namespace Undermaw;

/// <summary>A drawback: neither the weapon's blows nor its wielder's dash can ever be critical.</summary>
public sealed class Weapon_NoCrit : Weapon_AddOn
{
    [Transient]
    private bool a;

    public override StatusModule.EffectType GetEffectType() => StatusModule.EffectType.NEGATIVE;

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
        if (
            hit.attackFromType
            is Creature.HitData.AttackFromType.FROM_WEAPON
                or Creature.HitData.AttackFromType.FROM_DASH
        )
            hit.isCriticalAttack = false;
    }
}
