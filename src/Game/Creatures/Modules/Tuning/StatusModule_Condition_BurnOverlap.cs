namespace Undermaw;

/// <summary>More of its wearer's burns can stack on one target.</summary>
public sealed class StatusModule_Condition_BurnOverlap(int baseValue) : StatModule<int>("BURN_OVERLAP", baseValue)
{
    public override string ToString() => StatusLine.Whole(value, "StatusModule_Condition_Burn_Overlap");

    protected override void Add(Creature creature, int amount) => creature.status.allowedOverlapBurn += amount;
}
