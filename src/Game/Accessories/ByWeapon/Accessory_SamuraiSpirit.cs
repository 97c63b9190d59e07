/*
 * Supplies a fixed attack speed bonus of 30, which the base class applies while the main weapon's
 * tags contain KATANA.
 */
namespace Undermaw;

/// <summary>Faster attacks with a katana.</summary>
public sealed class Accessory_SamuraiSpirit : WeaponBonusAccessory
{
    private const float AttackSpeed = 30;

    protected override bool Suits(MyWeaponData weapon) => weapon.tags.Contains("KATANA");

    protected override StatusModule[] MakeBonuses() => [new StatusModule_AttackSpeed(AttackSpeed)];
}
