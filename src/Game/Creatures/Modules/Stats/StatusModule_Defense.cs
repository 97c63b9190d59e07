/*
 * Sums its rating into the status's defense; StatModule calls Add with the negated value on
 * removal.
 */
namespace Undermaw;

/// <summary>A higher defence rating.</summary>
public sealed class StatusModule_Defense(float baseValue) : StatModule<float>("DEFENSE", baseValue)
{
    public override string ToString() => StatusLine.Tenths(value, "Item_Option_Defense");

    protected override void Add(Creature creature, float amount) => creature.status.defense += amount;
}
