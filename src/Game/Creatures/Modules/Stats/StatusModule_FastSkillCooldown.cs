/*
 * Adds its percentage to the creature's activeSkillCoolDownBonus, where several modules sum up
 * until each is removed.
 */
namespace Undermaw;

/// <summary>Percent shorter skill cooldowns.</summary>
public sealed class StatusModule_FastSkillCooldown(float baseValue)
    : StatModule<float>("FAST_SKILL_COOLDOWN", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_FastSkillCooldown");

    protected override void Add(Creature creature, float amount) => creature.activeSkillCoolDownBonus += amount;
}
