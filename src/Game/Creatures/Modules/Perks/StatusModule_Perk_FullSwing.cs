/*
 * Sums its percentage into the creature's meleeRangeBonusPercent; StatModule calls Add with the
 * negated value on removal, so several modules can overlap.
 */
namespace Undermaw;

/// <summary>Percent wider melee swings.</summary>
public sealed class StatusModule_Perk_FullSwing(int baseValue) : StatModule<int>("FULL_SWING", baseValue)
{
    public override EffectType GetEffectType() => EffectType.POSITIVE;

    public override string ToString() => StatusLine.Filled("StatusModule_Perk_FullSwing", ":radius:", value);

    protected override void Add(Creature creature, int amount) => creature.meleeRangeBonusPercent += amount;
}
