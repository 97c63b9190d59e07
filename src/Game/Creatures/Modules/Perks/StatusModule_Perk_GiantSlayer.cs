/*
 * Adds bonus damage in the second phase of the creature's hit handling, for weapon hits only, and
 * raises the resisted part to match.
 */
namespace Undermaw;

/// <summary>Percent more weapon damage against a target that is still nearly unhurt.</summary>
public sealed class StatusModule_Perk_GiantSlayer(float percent) : ValueModule<float>("GIANT_SLAYER", percent)
{
    private const float HealthyShare = 0.75f;

    public override EffectType GetEffectType() => EffectType.POSITIVE;

    public override string ToString() => StatusLine.Filled("StatusModule_Perk_GiantSlayer", ":damage:", value);

    protected override void _Apply(Creature creature) => creature.onHitTargetDelegate_Phase2 += OnHitTarget;

    protected override void _Remove(Creature creature) => creature.onHitTargetDelegate_Phase2 -= OnHitTarget;

    private void OnHitTarget(Creature target, Creature.HitData hitData)
    {
        // A target at exactly 75% health no longer counts as healthy.
        if (
            hitData.attackFromType != Creature.HitData.AttackFromType.FROM_WEAPON
            || target.status.GetCurHPRatio() <= HealthyShare
        )
            return;

        var extra = hitData.damage * value / 100;
        hitData.damage += extra;
        // Defence is worked out for the extra part alone: 40 damage at 25 percent adds 10, and
        // DefenseAgainst(10) joins the existing resistance.
        hitData.damageResist += target.DefenseAgainst(extra);
    }
}
