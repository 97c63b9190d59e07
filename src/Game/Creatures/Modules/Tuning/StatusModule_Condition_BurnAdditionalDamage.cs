namespace Undermaw;

/// <summary>More damage from each tick of its wearer's burns.</summary>
public sealed class StatusModule_Condition_BurnAdditionalDamage(int baseValue)
    : StatModule<int>("BURN_ADDITIONAL_DAMAGE", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Condition_Burn_AdditionalDamage");

    protected override void Add(Creature creature, int amount) => creature.status.burnAdditionalDamage += amount;
}
