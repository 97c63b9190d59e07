namespace Undermaw;

/// <summary>Its wearer's shocks last this many percent longer.</summary>
public sealed class StatusModule_Condition_ShockDuration(int baseValue) : StatModule<int>("SHOCK_DURATION", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_Shock_Duration");

    protected override void Add(Creature creature, int amount) => creature.status.shockDuration += amount;
}
