namespace Undermaw;

/// <summary>A drawback: neither the weapon's blows nor its wielder's dash can ever be critical.</summary>
public sealed class Weapon_NoCrit : Weapon_HitAddOn
{
    public override StatusModule.EffectType GetEffectType() => StatusModule.EffectType.NEGATIVE;

    protected override void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (
            hit.attackFromType
            is Creature.HitData.AttackFromType.FROM_WEAPON
                or Creature.HitData.AttackFromType.FROM_DASH
        )
            hit.isCriticalAttack = false;
    }
}
