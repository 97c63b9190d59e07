/*
 * Adds the bonus to the wearer's weapon charge by sign, so a call with -1 undoes one with 1.
 */
namespace Undermaw;

/// <summary>Weapons charge faster.</summary>
public sealed class Accessory_BookOfDeepbreathing : ReversibleAccessory
{
    public float weaponChargeBonus = 30;

    public override string ToString() => Describe((":charge:", weaponChargeBonus));

    protected override void Shift(int sign) => Wearer.WeaponChargeBonus += sign * weaponChargeBonus;
}
