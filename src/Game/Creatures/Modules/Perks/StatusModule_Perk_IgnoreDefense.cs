namespace Undermaw;

/// <summary>Hits ignore this many percent of the target's defence.</summary>
public sealed class StatusModule_Perk_IgnoreDefense(int baseValue) : StatModule<int>("IGNORE_DEFENSE", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Perk_IgnoreDefense");

    protected override void Add(Creature creature, int amount) => creature.status.ignoreDefensePercent += amount;
}
