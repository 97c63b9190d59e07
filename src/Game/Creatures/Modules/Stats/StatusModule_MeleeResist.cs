/*
 * Adds a value that may have a fraction to status.meleeResist, while the tooltip writes it in the
 * whole-number format.
 */
namespace Undermaw;

/// <summary>Percent less damage from melee hits.</summary>
public sealed class StatusModule_MeleeResist(float baseValue) : StatModule<float>("MELEE_RESIST", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_MeleeResist");

    protected override void Add(Creature creature, float amount) => creature.status.meleeResist += amount;
}
