/*
 * Feeds the inherited countdown and damage sum with a burn's figures, which grow with the hitter's
 * status and fall back to plain values without a hitter.
 */
namespace Undermaw;

/// <summary>Burning: it hurts every second, starting soon.</summary>
public sealed class CreatureCondition_Burn()
    : DamagingCondition("Condition_Burn_Name", damageTickTime: 1, firstTickAfter: 0.5f)
{
    public const string Id = "BURN";

    protected override float BaseDamage => 2 + (hitter != null ? hitter.status.burnAdditionalDamage : 0);
    /// <summary>
    /// A percentage: 50 runs the countdown 1.5 times as fast, so ticks come about every 0.67
    /// seconds.
    /// </summary>
    protected override float SpeedBonus => hitter != null ? hitter.status.burnSpeed : 0;

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Burn");

    protected override bool ImmuneCriteria() => _creature.status.immuneBurn > 0;

    /// <summary>
    /// With 2, three burns can run at once; a fourth only prolongs the oldest.
    /// </summary>
    protected override int OverlapCriteria(Creature hitter) => hitter.status.allowedOverlapBurn;

    protected override int DurationBonusPercent(Creature hitter) =>
        hitter.status.burnDuration + hitter.fourElementalConditionDurationBonusPercent;
}
