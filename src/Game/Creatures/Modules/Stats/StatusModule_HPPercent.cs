/*
 * Raises maximum health by a share of it, through the creature's status.
 */
namespace Undermaw;

/// <summary>A share more maximum health.</summary>
public sealed class StatusModule_HPPercent(float ratio) : RatioModule("HP_PERCENT", ratio)
{
    /// <summary>
    /// Saved as a percentage with up to three decimals, so 0.125 becomes 12.5.
    /// </summary>
    protected override string SavedValue => $"{baseValue * 100:0.###}";

    public override string ToString() => StatusLine.TenthsPercent(Percent, "StatusModule_HP");

    protected override void Add(Creature creature, float amount) => creature.status.AddMAXHPPercent(amount);
}
