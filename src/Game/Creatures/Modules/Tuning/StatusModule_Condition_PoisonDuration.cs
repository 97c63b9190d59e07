namespace Undermaw;

/// <summary>Its wearer's poisons last this many percent longer.</summary>
public sealed class StatusModule_Condition_PoisonDuration(int baseValue) : StatModule<int>("POISON_DURATION", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_PoisonDuration");

    protected override void Add(Creature creature, int amount) => creature.status.poisonDuration += amount;
}
