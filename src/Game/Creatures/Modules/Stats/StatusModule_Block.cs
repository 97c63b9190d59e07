/*
 * Sums its rating into the status's block, which StatModule undoes by adding the negated value on
 * removal.
 */
namespace Undermaw;

/// <summary>A better chance to block hits.</summary>
public sealed class StatusModule_Block(float baseValue) : StatModule<float>("BLOCK", baseValue)
{
    public override string ToString() => StatusLine.Tenths(value, "StatusModule_Block");

    protected override void Add(Creature creature, float amount) => creature.status.block += amount;
}
