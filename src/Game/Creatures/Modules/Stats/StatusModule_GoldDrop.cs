namespace Undermaw;

/// <summary>More gold from everything that drops it.</summary>
public sealed class StatusModule_GoldDrop(float ratio) : RatioModule("GOLD_DROP", ratio)
{
    public override string ToString() => StatusLine.WholePercent(Percent, "StatusModule_GoldDrop");

    protected override void Add(Creature creature, float amount) => creature.dropGoldRatio += amount;
}
