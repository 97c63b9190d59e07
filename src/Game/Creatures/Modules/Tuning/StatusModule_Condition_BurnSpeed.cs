namespace Undermaw;

/// <summary>Its wearer's burns tick this many percent faster.</summary>
public sealed class StatusModule_Condition_BurnSpeed(int baseValue) : StatModule<int>("BURN_SPEED", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_Burn_Speed");

    protected override void Add(Creature creature, int amount) => creature.status.burnSpeed += amount;
}
