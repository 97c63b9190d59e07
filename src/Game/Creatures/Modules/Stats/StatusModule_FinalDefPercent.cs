namespace Undermaw;

/// <summary>More defence, on top of every other bonus.</summary>
public sealed class StatusModule_FinalDefPercent(float ratio) : RatioModule("FINALDEF_PERCENT", ratio)
{
    public override string ToString() => StatusLine.WholePercent(Percent, "StatusModule_FinalDEFPercent");

    protected override void Add(Creature creature, float amount) => creature.defBonusRatio += amount;
}
