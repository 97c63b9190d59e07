namespace Undermaw;

/// <summary>More damage from each tick of its wearer's poisons.</summary>
public sealed class StatusModule_Condition_PoisonAdditionalDamage(int baseValue)
    : StatModule<int>("POISON_ADDITIONAL_DAMAGE", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Condition_Poison_AdditionalDamage");

    protected override void Add(Creature creature, int amount) => creature.status.poisonAdditionalDamage += amount;
}
