/*
 * Sums its rating into the status's critical, and takes it off through the negated value on
 * removal.
 */
namespace Undermaw;

/// <summary>A higher critical rating.</summary>
public sealed class StatusModule_Critical(float baseValue) : StatModule<float>("CRITICAL", baseValue)
{
    public override string ToString() => StatusLine.Tenths(value, "StatusModule_Critical");

    protected override void Add(Creature creature, float amount) => creature.status.critical += amount;
}
