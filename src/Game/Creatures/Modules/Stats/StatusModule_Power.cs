/*
 * Adds whole points to status.power; the tooltip line puts no percent sign after the number.
 */
namespace Undermaw;

/// <summary>Percent more of all damage.</summary>
public sealed class StatusModule_Power(int baseValue) : StatModule<int>("POWER", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Power");

    protected override void Add(Creature creature, int amount) => creature.status.power += amount;
}
