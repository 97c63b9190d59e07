namespace Undermaw;

/// <summary>Its wearer's poisons tick this many percent faster.</summary>
public sealed class StatusModule_Condition_PoisonSpeed(int baseValue) : StatModule<int>("POISON_SPEED", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_Poison_Speed");

    protected override void Add(Creature creature, int amount) => creature.status.poisonSpeed += amount;
}
