/*
 * Raises maximum health by a whole amount through the creature's status, shown as a signed whole
 * number.
 */
namespace Undermaw;

/// <summary>More maximum health.</summary>
public sealed class StatusModule_HP(int baseValue) : StatModule<int>("HP", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_HP");

    protected override void Add(Creature creature, int amount) => creature.status.AddMAXHP(amount);
}
