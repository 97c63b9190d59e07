/*
 * Adds to status.regeneration, a separate total from the regeneration_nobattle that
 * StatusModule_RegenerationNoBattle raises.
 */
namespace Undermaw;

/// <summary>Health that comes back each second.</summary>
public sealed class StatusModule_Regeneration(int baseValue) : StatModule<int>("REGENERATION_HP", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Regeneration");

    protected override void Add(Creature creature, int amount) => creature.status.regeneration += amount;
}
