/*
 * Adds whole points to status.toughness; a negative value lowers it and colours the tooltip line
 * as a loss.
 */
namespace Undermaw;

/// <summary>Damage taken off every hit.</summary>
public sealed class StatusModule_Toughness(int baseValue) : StatModule<int>("TOUGHNESS", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Toughness");

    protected override void Add(Creature creature, int amount) => creature.status.toughness += amount;
}
