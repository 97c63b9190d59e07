namespace Undermaw;

/// <summary>More damage, on top of every other bonus.</summary>
public sealed class StatusModule_FinalAtkPercent(float ratio) : RatioModule("FINALATK_PERCENT", ratio)
{
    public override string ToString() => StatusLine.WholePercent(Percent, "StatusModule_FinalATKPercent");

    protected override void Add(Creature creature, float amount) => creature.atkBonusRatio += amount;
}
