/*
 * Adds its percentage to the status's criticalDamageRate, leaving the critical rating itself
 * alone; removal adds the negated value.
 */
namespace Undermaw;

/// <summary>Percent more damage from critical hits.</summary>
public sealed class StatusModule_CriticalDamageRate(float baseValue)
    : StatModule<float>("CRITICAL_DAMAGE_RATE", baseValue)
{
    public override string ToString() => StatusLine.TenthsPercent(value, "StatusModule_CriticalDamageRate");

    protected override void Add(Creature creature, float amount) => creature.status.criticalDamageRate += amount;
}
