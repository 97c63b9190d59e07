/*
 * Raises the hits that a creature takes by keeping Amplify subscribed to its beHitDelegate from
 * OnBegin to OnEnd. Separately, the inherited countdown calls DealTick about every 1.5 seconds to
 * jolt it.
 */
namespace Undermaw;

/// <summary>Shock: every hit taken hurts more. Anyone but the hero is also jolted at intervals.</summary>
public sealed class CreatureCondition_ElectricShock()
    : DamagingCondition("Condition_Shock_Name", damageTickTime: 1.5f, firstTickAfter: 0)
{
    public const string Id = "ELECTRICSHOCK";

    private const float ExtraShare = 0.12f;
    private const float ExtraDamage = 0.5f;

    protected override float BaseDamage => 2;

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Shock");

    protected override bool ImmuneCriteria() => _creature.status.immuneShock > 0;

    protected override int DurationBonusPercent(Creature hitter) =>
        hitter.status.shockDuration + hitter.fourElementalConditionDurationBonusPercent;

    protected override void OnBegin() => _creature.beHitDelegate += Amplify;

    protected override void OnEnd() => _creature.beHitDelegate -= Amplify;

    protected override void DealTick()
    {
        // The countdown runs for the hero too, but his ticks bring neither damage nor sound.
        if (!_creature.IsCurrentPlayer)
            base.DealTick();
    }

    private void Amplify(Creature? attacker, Creature.HitData hit)
    {
        if (attacker == null)
            return;

        // A hit of 10 gains 10 * 0.12 + 0.5 = 1.7 and becomes 11.7. The flat part makes weak hits
        // grow by a larger share than strong ones.
        var extra = hit.damage * ExtraShare + ExtraDamage;
        hit.damage += extra;
        // The resisted amount grows by the defence's part of the extra alone, so defence counts
        // against the addition as well.
        hit.damageResist += _creature.DefenseAgainst(extra);
        hit.SetColor(GetConditionElement().keyColor, Color.Blue);
    }
}
