/*
 * Supplies a critical bonus of crit, which the base class applies while the main weapon's
 * attackType is BULLET and lifts otherwise.
 */
namespace Undermaw;

/// <summary>More critical hits with a ranged weapon.</summary>
public sealed class Accessory_MultipleSharpener : WeaponBonusAccessory
{
    public float crit = 15;

    public override string ToString() => Describe((":crit:", crit));

    protected override bool Suits(MyWeaponData weapon) => weapon.attackType == WeaponAttackType.BULLET;

    protected override StatusModule[] MakeBonuses() => [new StatusModule_Critical(crit)];
}
