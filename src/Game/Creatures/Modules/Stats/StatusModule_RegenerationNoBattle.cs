/*
 * Adds to status.regeneration_nobattle and leaves status.regeneration alone, so a creature can
 * hold both kinds of module without mixing their totals.
 */
namespace Undermaw;

/// <summary>Health that comes back each second outside battle.</summary>
public sealed class StatusModule_RegenerationNoBattle(int baseValue)
    : StatModule<int>("REGENERATION_HP_NOBATTLE", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_RegenerationNoBattle");

    protected override void Add(Creature creature, int amount) => creature.status.regeneration_nobattle += amount;
}
