namespace Undermaw;

/// <summary>More health and defence while the hero holds a ranged weapon.</summary>
public sealed class Perk_SurvivalInstinct : WeaponBonusAccessory
{
    private const int Health = 20;
    private const float Defense = 10;

    protected override bool Suits(MyWeaponData weapon) => weapon.attackType == WeaponAttackType.BULLET;

    protected override StatusModule[] MakeBonuses() => [new StatusModule_HP(Health), new StatusModule_Defense(Defense)];
}
