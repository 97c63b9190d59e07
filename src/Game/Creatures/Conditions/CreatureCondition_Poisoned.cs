/*
 * Feeds the inherited countdown and damage sum with a poison's figures, taking the hitter's
 * bonuses where there is a hitter.
 */
namespace Undermaw;

/// <summary>Poison: weaker than a burn and slower to start, but it lasts longer.</summary>
public sealed class CreatureCondition_Poisoned()
    : DamagingCondition("Condition_Poison_Name", damageTickTime: 1, firstTickAfter: 1)
{
    public const string Id = "POISONED";

    /// <summary>
    /// With poisonAdditionalDamage at 2 this is 3, before the hitter's elemental bonuses are
    /// counted in TickDamage.
    /// </summary>
    protected override float BaseDamage => 1 + (hitter != null ? hitter.status.poisonAdditionalDamage : 0);
    protected override float SpeedBonus => hitter != null ? hitter.status.poisonSpeed : 0;

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Poison");

    protected override bool ImmuneCriteria() => _creature.status.immunePoison > 0;

    protected override int OverlapCriteria(Creature hitter) => hitter.status.allowedOverlapPoison;

    /// <summary>
    /// Both percentages are added before use: 20 and 30 make a poison of 4 seconds last 6.
    /// </summary>
    protected override int DurationBonusPercent(Creature hitter) =>
        hitter.status.poisonDuration + hitter.fourElementalConditionDurationBonusPercent;
}
