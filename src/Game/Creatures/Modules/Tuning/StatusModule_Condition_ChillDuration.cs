namespace Undermaw;

/// <summary>Its wearer's chills last this many percent longer.</summary>
public sealed class StatusModule_Condition_ChillDuration(int baseValue) : StatModule<int>("CHILL_DURATION", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_Chill_Duration");

    protected override void Add(Creature creature, int amount) => creature.status.chillDuration += amount;
}
