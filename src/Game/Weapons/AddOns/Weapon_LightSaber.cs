namespace Undermaw;

/// <summary>The blade's hits pass through armour: neither toughness nor defence takes anything off them.</summary>
public sealed class Weapon_LightSaber : Weapon_HitAddOn
{
    protected override void OnHitTarget(Creature struck, Creature.HitData hit)
    {
        if (hit.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON)
            return;
        hit.damageResist = 0;
    }
}
