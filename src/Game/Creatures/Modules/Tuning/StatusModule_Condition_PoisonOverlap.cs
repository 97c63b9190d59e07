namespace Undermaw;

/// <summary>More of its wearer's poisons can stack on one target.</summary>
public sealed class StatusModule_Condition_PoisonOverlap(int baseValue) : StatModule<int>("POISON_OVERLAP", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Condition_Poison_Overlap");

    protected override void Add(Creature creature, int amount) => creature.status.allowedOverlapPoison += amount;
}
