namespace Undermaw;

/// <summary>Its wearer's stuns last this many percent longer.</summary>
public sealed class StatusModule_Condition_StunDuration(int baseValue) : StatModule<int>("STUN_DURATION", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_Stun_Duration");

    protected override void Add(Creature creature, int amount) => creature.status.stunDuration += amount;
}
