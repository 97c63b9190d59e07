/*
 * Listens to the creature's hits while applied and raises the damage in the shared HitData when
 * the target's type equals the one given.
 */
namespace Undermaw;

/// <summary>Percent more damage against bosses, or against everything else.</summary>
public sealed class StatusModule_Perk_BonusDamageCreatureType(Creature.CreatureType creatureType, int percent)
    : ValueModule<int>(creatureType == Creature.CreatureType.BOSS ? "BOSS_ENEMY_BONUS" : "NORMAL_ENEMY_BONUS", percent)
{
    public override EffectType GetEffectType() => EffectType.POSITIVE;

    public override string ToString() =>
        StatusLine.Filled("StatusModule_Perk_BonusDamage_" + creatureType, ":damage:", value);

    protected override void _Apply(Creature creature) => creature.onHitTargetDelegate += OnHitTarget;

    protected override void _Remove(Creature creature) => creature.onHitTargetDelegate -= OnHitTarget;

    private void OnHitTarget(Creature target, Creature.HitData hitData)
    {
        // The bonus is a share of the damage as it stands when this handler runs: 20 with a value
        // of 25 becomes 25.
        if (target.creatureType == creatureType)
            hitData.damage += hitData.damage * value / 100;
    }
}
