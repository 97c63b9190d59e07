/*
 * Supplies an attack speed bonus of ratio, which the base class applies while the main weapon's
 * handType is MAIN_HANDED and lifts otherwise.
 */
namespace Undermaw;

/// <summary>Faster attacks with a one-handed weapon.</summary>
public sealed class Accessory_Jarngreipr : WeaponBonusAccessory
{
    public float ratio = 20;

    public override string ToString() => Describe((":ratio:", ratio));

    protected override bool Suits(MyWeaponData weapon) => weapon.handType == WeaponHandType.MAIN_HANDED;

    protected override StatusModule[] MakeBonuses() => [new StatusModule_AttackSpeed(ratio)];
}
