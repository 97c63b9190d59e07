/*
 * Adds its value to the main-hand weapon's numberOfCashShots and takes it off on detaching.
 */
namespace Undermaw;

/// <summary>More bullets with each shot.</summary>
public sealed class StatusModule_Perk_SpreadShot(int bullets) : StatusModule_Perk("SPREAD_SHOT", bullets)
{
    /// <summary>
    /// Counts the ordinary bullet too: a value of 2 reads as 3.
    /// </summary>
    public override string ToString() => StatusLine.Filled("StatusModule_Perk_SpreadShot", ":shots:", value + 1);

    protected override void Attach(Character_Hand hand, Creature wielder) => hand.numberOfCashShots += value;

    protected override void Detach(Character_Hand hand, Creature wielder) => hand.numberOfCashShots -= value;
}
