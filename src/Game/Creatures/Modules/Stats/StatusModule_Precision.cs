/*
 * Adds a whole number to status.precision, which the tooltip writes in the tenths format without a
 * percent sign.
 */
namespace Undermaw;

/// <summary>Percent less spread of bullets.</summary>
public sealed class StatusModule_Precision(int baseValue) : StatModule<int>("PRECISION", baseValue)
{
    public override string ToString() => StatusLine.Tenths(value, "StatusModule_Precision");

    protected override void Add(Creature creature, int amount) => creature.status.precision += amount;
}
