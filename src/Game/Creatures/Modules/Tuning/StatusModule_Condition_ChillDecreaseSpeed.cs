/*
 * Adds whole percentage points to status.chillDecreaseSpeed of the creature that causes the
 * chills, not of the one that they slow.
 */
namespace Undermaw;

/// <summary>Its wearer's chills slow this many percent more.</summary>
public sealed class StatusModule_Condition_ChillDecreaseSpeed(int baseValue)
    : StatModule<int>("CHILL_DECREASE_SPEED", baseValue)
{
    public override string ToString() => StatusLine.WholePercent(value, "StatusModule_Condition_Chill_AdditionalSpeed");

    protected override void Add(Creature creature, int amount) => creature.status.chillDecreaseSpeed += amount;
}
