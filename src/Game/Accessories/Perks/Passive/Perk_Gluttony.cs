/*
 * Raises the player's maxSatiety by 25 and lowers it by the same for a negative sign.
 */
namespace Undermaw;

/// <summary>Room for more food.</summary>
public sealed class Perk_Gluttony : ReversibleAccessory
{
    public int satiety = 25;

    public override string ToString() => Describe((":value:", satiety));

    protected override void Shift(int sign) => player.maxSatiety += sign * satiety;
}
