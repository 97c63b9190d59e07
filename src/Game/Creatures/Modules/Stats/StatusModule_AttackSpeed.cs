/*
 * Adds its percentage to the creature's atkSpeedBonus; StatModule passes the negated value to Add
 * on removal.
 */
namespace Undermaw;

/// <summary>Percent faster attacks.</summary>
public sealed class StatusModule_AttackSpeed(float baseValue) : StatModule<float>("ATTACK_SPEED", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_AtkSpeed");

    protected override void Add(Creature creature, float amount) => creature.atkSpeedBonus += amount;
}
