namespace Undermaw;

/// <summary>Its wearer's burns last this many percent longer.</summary>
public sealed class StatusModule_Condition_BurnDuration(int baseValue) : StatModule<int>("BURN_DURATION", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_BurnDuration");

    protected override void Add(Creature creature, int amount) => creature.status.burnDuration += amount;
}
