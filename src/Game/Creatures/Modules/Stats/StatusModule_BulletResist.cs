/*
 * Adds its percentage to the status's bulletResist, where several modules sum up; removal adds the
 * same value negated.
 */
namespace Undermaw;

/// <summary>Percent less damage from bullets.</summary>
public sealed class StatusModule_BulletResist(float baseValue) : StatModule<float>("BULLET_RESIST", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_BulletResist");

    protected override void Add(Creature creature, float amount) => creature.status.bulletResist += amount;
}
